/*
 * Plays a finger on the character dock and checks which buttons show, which characters sit in the
 * dock and where the row rests. Each test loads its own DockScene into a fresh TestWorld and taps
 * the handle before anything else on the dock, because a closed dock keeps its buttons hidden and
 * deaf to touch. Screen points are worked out from the objects' current positions, so a press
 * lands where the thing is drawn at that moment. Calls to world.Step leave time for movement to
 * finish before a resting position is read.
 */
using Kidloom.Engine.Platform;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>The dock under a finger: the handle, which characters it offers, pulling one out, scrolling, putting one back.</summary>
public class CharacterDockPointerTests
{
    [Fact]
    public void The_closed_dock_takes_no_finger_and_opening_it_offers_only_characters_away_from_the_room_and_its_neighbours()
    {
        using var world = new TestWorld();
        // Declared after the world and therefore disposed before it, since using declarations
        // unwind in reverse order.
        using var trace = new CaptorTrace();
        DockScene s = DockScene.Load(world);

        foreach (CharacterSelectionButton b in s.dock.characterSelectionButtons)
        {
            Assert.False(b.gameObject.activeSelf, $"{b.name} waits hidden");
            Assert.False(b.touchDetector!.enabled, $"{b.name} takes no finger while closed");
        }

        s.TapHandle(world);

        Assert.True(s.slider.dockOpened);
        // Comparing the whole list pins the count and the order as well as the names. Here stands
        // in the open room and Beside in a neighbouring one, so neither may appear.
        Assert.Equal(["Away0", "Away1"], s.Shown());
        Assert.All(s.dock.activeButtons, b => Assert.True(b.touchDetector!.enabled && b.isVisibleOnScreen));
        Assert.False(s.ButtonOf("Here").gameObject.activeSelf);
        Assert.False(s.ButtonOf("Beside").gameObject.activeSelf);
        Assert.True(s.people["Away0"].isCharacterInDock);
        Assert.False(s.people["Beside"].isCharacterInDock, "a neighbour's character stays in its room");
        Assert.Contains("dock open  ", trace.lines);

        s.TapHandle(world);
        Assert.False(s.slider.dockOpened);
        // activeInHierarchy also accepts a button hidden through an inactive parent, so the
        // button's own flag is not tested here.
        Assert.All(s.dock.characterSelectionButtons, b => Assert.False(b.gameObject.activeInHierarchy));
    }

    [Theory]
    [InlineData(80f, false)]
    [InlineData(130f, true)]
    public void Pulling_a_button_up_past_100_pixels_brings_its_character_out_under_the_same_finger(float up, bool pulled)
    {
        using var world = new TestWorld();
        using var trace = new CaptorTrace();
        DockScene s = DockScene.Load(world);
        s.TapHandle(world);
        CharacterProperty away = s.people["Away0"];
        Vector2 on = s.On(s.ButtonOf("Away0"));

        // The move goes straight up, so no sideways travel can turn it into a scroll. 80 stops
        // short of the 100 pixel limit and 130 passes it.
        var finger = new Finger(world).Press(on).MoveTo(on + new Vector2(0f, up), 12);

        // These checks run while the finger is still down: the pull has to happen during the move,
        // not when the finger lifts.
        Assert.Equal(pulled, !away.isCharacterInDock);
        Assert.Equal(pulled, away.characterLocation == s.scene.room);
        // A pull moves the character between two membership lists: the open room gains it and its
        // former location loses it.
        Assert.Equal(pulled, s.scene.room.locationCharacters.Contains(away));
        Assert.Equal(pulled, !s.away[0].locationCharacters.Contains(away));
        Assert.Equal(pulled, away.interactable!.isDragging);
        Assert.Equal(pulled ? ["Away1"] : ["Away0", "Away1"], s.Shown());
        Assert.Equal(pulled, trace.lines.Any(l => l.StartsWith("dock pull ") && l.Contains("/Away0")));
        finger.Release();
        world.Step(60);
        // A button that was lifted but not pulled has to be back at its resting height once the 60
        // steps are over.
        if (!pulled) Assert.Equal(s.ButtonOf("Away0").posY, s.ButtonOf("Away0").view.localPosition.Y, 2);
    }

    [Fact]
    public void Past_five_buttons_the_row_scrolls_by_whole_places_shows_arrows_and_a_sideways_drag_cancels_the_pull()
    {
        using var world = new TestWorld();
        DockScene s = DockScene.Load(world, awayCount: 7);
        s.TapHandle(world);
        Transform row = s.dock.charactersGroup!;

        Assert.Equal(7, s.dock.activeButtons.Count);
        // Seven buttons over five places leave two too many, one on each side, and one place is
        // 0.7 wide: the row may travel from -0.7 to 0.7.
        Assert.Equal(-0.7f, s.dock.minScrollDist, 3);
        Assert.Equal(0.7f, s.dock.maxScrollDist, 3);
        Assert.True(s.dock.leftCharacterArrow!.activeSelf && s.dock.rightCharacterArrow!.activeSelf, "buttons lie off both sides");

        // The right arrow brings the right-hand buttons in: the row moves one place left.
        float before = row.localPosition.X;
        new Finger(world).Tap(s.scene.ScreenOf(s.dock.rightCharacterArrow.transform.GetChild(2).position));
        world.Step(45);
        // Max holds the expected value at the left limit: from 0 the row goes to -0.7, and from
        // -0.7 it stays there.
        Assert.Equal(Math.Max(s.dock.minScrollDist, before - 0.7f), row.localPosition.X, 2);

        // A long sideways drag from a button scrolls the row instead: lifting the finger afterwards pulls nobody.
        CharacterSelectionButton middle = s.dock.activeButtons[3];
        Vector2 on = s.On(middle);
        // The second leg rises 150 pixels, more than a pull needs, without lifting the finger.
        // Only the earlier 260 pixels sideways can keep the character docked.
        var finger = new Finger(world).Press(on).MoveTo(on + new Vector2(260f, 0f), 12).MoveTo(on + new Vector2(260f, 150f), 12);
        Assert.True(middle.originalCharacter!.isCharacterInDock, "the gesture turned into a scroll");
        finger.Release();
        world.Step(45);
        Assert.Equal(7, s.dock.activeButtons.Count);
        // Position counted in places: -0.7 gives -1 and passes, while a row stopped halfway at
        // 0.35 gives 0.5 and fails.
        float k = row.localPosition.X / 0.7f;
        Assert.Equal(MathF.Round(k), k, 2);
    }

    [Fact]
    public void A_character_dropped_on_the_open_dock_drops_into_its_button_and_leaves_the_room()
    {
        using var world = new TestWorld();
        using var trace = new CaptorTrace();
        DockScene s = DockScene.Load(world);
        s.TapHandle(world);
        CharacterProperty here = s.people["Here"];
        Vector2 body = s.scene.ScreenOf(here.transform.position + new Vector3(0f, 0.5f, 0f));

        new Finger(world).Drag(body, s.scene.ScreenOf(s.dock.transform.Find("BottomAnchor/Drawer/PutBack1")!.position), frames: 30, hold: 20);
        world.Step(40);

        Assert.True(here.isCharacterInDock);
        Assert.Contains("Here", s.Shown());
        Assert.DoesNotContain(here, s.scene.room.locationCharacters);
        // A docked character belongs to no location, so the reference is cleared along with the
        // room's list entry.
        Assert.Null(here.characterLocation);
        Assert.Contains(trace.lines, l => l.StartsWith("dock store ") && l.Contains("/Here"));
    }

    [Fact]
    public void In_a_portrait_window_the_shown_buttons_and_the_arrows_stay_on_screen_and_the_row_scrolls_past_what_fits()
    {
        using var world = new TestWorld();
        // Set before loading, so the dock is portrait from its first layout. The resize test below
        // changes the size of a dock that is already open.
        Screen.SetSize(720, 1280);
        DockScene s = DockScene.Load(world, awayCount: 4);
        s.TapHandle(world);

        Assert.True(s.dock.visiblePlaces < 5, "five places are wider than a portrait screen");
        Assert.True(s.dock.maxScrollDist > 0f, "four buttons already scroll");
        foreach (CharacterSelectionButton b in s.dock.activeButtons.Where(b => b.isVisibleOnScreen))
        {
            float x = s.On(b).X;
            Assert.InRange(x, 0f, Screen.width);
        }
        // Which arrow shows depends on where the row rests. If the left one is off, the right one
        // is taken and must then be active.
        GameObject arrow = s.dock.leftCharacterArrow!.activeSelf ? s.dock.leftCharacterArrow : s.dock.rightCharacterArrow!;
        Assert.True(arrow.activeSelf, "some button lies off a side");
        Assert.InRange(s.scene.ScreenOf(arrow.transform.position).X, 0f, Screen.width);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(2400, 900)]
    [InlineData(1000, 1000)]
    public void After_a_resize_the_handle_and_the_shown_buttons_are_placed_on_the_new_screen(int width, int height)
    {
        using var world = new TestWorld();
        DockScene s = DockScene.Load(world, awayCount: 4);
        s.TapHandle(world);

        Screen.SetSize(width, height);
        world.Step(2);

        Vector2 handle = s.scene.ScreenOf(s.dock.dockButton!.position);
        Assert.InRange(handle.X, 0f, width);
        Assert.InRange(handle.Y, 0f, height);
        foreach (CharacterSelectionButton b in s.dock.activeButtons.Where(b => b.isVisibleOnScreen))
            Assert.InRange(s.On(b).X, 0f, width);
        // Closing the dock needs a hit on the handle, so this shows that its touch area moved
        // together with its picture.
        s.TapHandle(world);
        Assert.False(s.slider.dockOpened, "the handle is still under the finger where it is drawn");
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void A_character_put_back_left_of_every_shown_button_goes_first_unless_it_came_in_from_the_right(int direction, int place)
    {
        using var world = new TestWorld();
        DockScene s = DockScene.Load(world);
        s.TapHandle(world);
        CharacterProperty here = s.people["Here"];
        here.transform.position = s.dock.transform.TransformPoint(new Vector3(-3f, 0f, 0f));

        // Away0 and Away1 are already shown. Direction -1 puts Here at index 0; direction 1 puts
        // it at index 1, between the two, although it stands left of both.
        s.dock.AddCharacterToDock(here, direction, false);

        Assert.Equal(place, s.ButtonOf("Here").positionInDock);
        Assert.Equal(place, s.dock.activeButtons.IndexOf(s.ButtonOf("Here")));
        // Places are renumbered on insertion, with no gap and no repeat.
        Assert.Equal([0, 1, 2], s.dock.activeButtons.Select(b => b.positionInDock));
    }
    [Fact]
    public void Pulling_a_character_out_and_putting_it_back_allocates_nothing_once_warm()
    {
        using var world = new TestWorld();
        DockScene s = DockScene.Load(world);
        s.TapHandle(world);
        CharacterProperty away = s.people["Away0"];
        CharacterSelectionButton button = s.ButtonOf("Away0");
        var finger = new Finger(world);
        // Guards the measurement: a cycle whose pull failed would skip most of the work and could
        // pass without proving anything.
        int pulls = 0;
        void Cycle()
        {
            Vector2 on = s.On(button);
            finger.Press(on).MoveTo(on + new Vector2(0f, 130f), 12);
            if (!away.isCharacterInDock) pulls++;
            // The carried character follows the finger a few frames before it goes back.
            finger.MoveTo(on + new Vector2(40f, 160f), 4).Release();
            if (!away.isCharacterInDock)
            {
                away.interactable!.CancelDrag(null);
                s.dock.AddCharacterToDock(away, 0, false);
            }
            // Gives the character its home location again, so that each round starts from the same
            // state.
            away.characterLocation = s.away[0];
            world.Step(60);
        }
        // Two unmeasured rounds let one-time allocations happen first. With the two measured ones
        // they make the four pulls expected below.
        Cycle();
        Cycle();

        Assert.Equal(0, Allocations.LeastPerRound(Cycle, rounds: 2));
        Assert.Equal(4, pulls);
    }
}
