/*
 * Checks the dock's row arithmetic and what it does with characters it can or cannot handle. Each
 * test puts a CharacterSelectionDock on a bare GameObject and calls its methods directly. The
 * first feeds it nothing but buttons, the second gives it a character taken from a loaded scene,
 * and the third drags a button that has no character.
 */
using Kidloom.Game.Tests.navigation;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>The dock's row and its bookkeeping: places, scroll bounds, which characters it offers, putting one back.</summary>
public class CharacterSelectionDockTests
{
    /// <summary>
    /// Places are 0.7 apart, and button i sits at (i - n / 2) * 0.7 with integer division, so an
    /// even row leans left: two buttons stand at -0.7 and 0. Five fill the span from -1.4 to 1.4.
    /// With eight, the left end at -2.8 needs a shift of 1.4 to come into view and the right end at
    /// 2.1 needs -0.7, which gives the two bounds.
    /// </summary>
    public static TheoryData<int, float[], float, float> Rows => new()
    {
        // buttons, their x, scroll bounds
        { 1, [0f], 0f, 0f },
        { 2, [-0.7f, 0f], 0f, 0f },
        { 5, [-1.4f, -0.7f, 0f, 0.7f, 1.4f], 0f, 0f },
        { 6, [-2.1f, -1.4f, -0.7f, 0f, 0.7f, 1.4f], 0f, 0.7f },
        { 8, [-2.8f, -2.1f, -1.4f, -0.7f, 0f, 0.7f, 1.4f, 2.1f], -0.7f, 1.4f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Buttons_sit_a_place_apart_and_the_row_scrolls_only_past_five(int n, float[] xs, float min, float max)
    {
        for (int i = 0; i < n; i++) Assert.Equal(xs[i], CharacterSelectionDock.ButtonX(i, n), 3);
        using var world = new TestWorld();
        var dock = new GameObject("Dock").AddComponent<CharacterSelectionDock>();
        for (int i = 0; i < n; i++) dock.activeButtons.Add(new GameObject("B" + i).AddComponent<CharacterSelectionButton>());
        dock.ComputeBounds();
        Assert.Equal(min, dock.minScrollDist, 3);
        Assert.Equal(max, dock.maxScrollDist, 3);
    }

    [Fact]
    public void A_neighbours_character_put_in_the_dock_leaves_its_own_room_and_a_docked_character_without_a_room_stays_docked()
    {
        using var world = new TestWorld();
        CharacterProperty kid = null!;
        NavigationScene s = NavigationScene.Load(world, scene =>
        {
            kid = CharacterBuilder.Build("Kid", scene.office.transform, Vector3.Zero, new CharacterDescription(CharacterAge.Kid, CharacterGender.Female));
            kid.characterLocation = scene.office;
        });
        world.Step();
        var dock = new GameObject("Dock").AddComponent<CharacterSelectionDock>();
        kid.selectionButton = new GameObject("Button").AddComponent<FakeDockButton>();
        // The character enters its dock state before the dock takes it in, and it already has its
        // button by then.
        kid.SetCharacterInSelectionBar();

        dock.AddCharacterToDock(kid, 0, false);

        Assert.DoesNotContain(kid, s.office.locationCharacters);
        Assert.DoesNotContain(kid, s.lobby.locationCharacters);
        // Docking clears the location as well as the room's list. Restoring therefore finds no
        // room, logs an error and leaves the character docked, so it is not lost between the two.
        Assert.Null(kid.characterLocation);
        kid.RestoreCharacterFromDock();
        Assert.True(kid.isCharacterInDock, "it has nowhere to go back to");
        Assert.Contains(world.log.errors, e => e.Contains("without a location"));
    }

    [Fact]
    public void A_button_without_a_character_only_warns_when_it_pops_and_a_finger_on_it_pulls_nothing_up()
    {
        using var world = new TestWorld();
        var go = new GameObject("Empty");
        // Kept inactive until the View child and the component are both in place, so the button
        // wakes with its view already there.
        go.SetActive(false);
        new GameObject("View").transform.SetParent(go.transform, false);
        CharacterSelectionButton button = go.AddComponent<CharacterSelectionButton>();
        go.SetActive(true);
        world.Step();
        button.Pop(0f);
        Assert.Contains(world.log.warnings, w => w.Contains("Character Button doesn't have a Character reference"));
        Assert.False(button.CheckIfCharacterIsInActualRoom());

        var dock = new GameObject("Dock").AddComponent<CharacterSelectionDock>();
        float rest = button.view.localPosition.Y;
        // A straight upward drag of 150, the movement that would pull a character out of the dock
        // if the button had one.
        var finger = new Kidloom.Engine.Events.PointerEventData { pressPosition = Vector2.Zero, position = new Vector2(0f, 150f), delta = new Vector2(0f, 150f) };
        dock.OnDragBeginOnButton(finger, button);
        Assert.False(dock.canPullCharacter);
        dock.OnDragOnButton(finger, button);
        Assert.Equal(rest, button.view.localPosition.Y, 3);
        // Nothing is asserted after this call: ending the drag only has to get through without
        // throwing.
        dock.OnDragEndOnButton(finger, button);
    }
}
