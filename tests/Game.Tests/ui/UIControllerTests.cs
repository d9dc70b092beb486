/*
 * Checks the controller that keeps one popup on top, holds the others in standby and shares a
 * dimmer and a counted blur among them. Opening a popup over another hides the lower one and adds
 * to the count; closing reverses both, or clears the whole stack when asked to close the others.
 * Scenes load in Playing, where the count starts at 0, so it equals the number of popups opened
 * and not yet closed. Bookkeeping changes within the call, while visibility follows after the
 * fades, hence the settling steps before activeSelf is read.
 */
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.ui;

/// <summary>The popup stack, the dimmer, the counted blur and the settings variant.</summary>
public class UIControllerTests
{
    private const int Settle = 40; // frames: every fade of a popup or the dimmer is over

    /// <summary>
    /// For "ABC" with "top", C closes, B comes back, A keeps waiting and the count falls from 3 to
    /// 2.
    /// </summary>
    public static TheoryData<string, string, int, bool, string> Stacks => new()
    {
        // opened, closed ("top" closes the top one, "top!" closes it with close-others), blur count, dimmer, popups shown
        { "A", "", 1, true, "A" },
        { "A", "top", 0, false, "" },
        { "AB", "", 2, true, "B" },
        { "AB", "top", 1, true, "A" },
        { "AB", "top top", 0, false, "" },
        { "AB", "top!", 0, false, "" },
        { "ABC", "top", 2, true, "B" },
        { "ABC", "top!", 0, false, "" },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Popups_stack_and_closing_brings_back_the_one_underneath(string opened, string closes, int blurCount, bool dimmed, string shown)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        // No frames pass between the openings, so each popup is covered while its own fade has
        // barely begun.
        foreach (char name in opened) Popup(s, name).Show(true, 0f);
        world.Step(Settle);
        foreach (string close in closes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The top popup is looked up again for every close: in "AB" with "top top" the first
            // closes B and the second closes A.
            s.ui.actualPopup!.Close(true, 0f, closeOthers: close == "top!");
            world.Step(Settle);
        }

        Assert.Equal(blurCount, s.ui.showingBlurCount);
        Assert.Equal(blurCount > 0, s.blur.enabled);
        Assert.Equal(dimmed, s.ui.background!.gameObject.activeSelf);
        // Joins the names of all active popups, so a covered one left switched on would lengthen
        // the string and fail the check.
        string active = string.Concat("ABC".Where(n => Popup(s, n).gameObject.activeSelf));
        Assert.Equal(shown, active);
        Assert.Equal(shown, s.ui.actualPopup?.gameObject.name ?? "");
        // The popups opened before the visible one are those still waiting: B shown out of "ABC"
        // has index 1, so only A is in standby. With none shown the result is 0.
        Assert.Equal(Math.Max(0, shown.Length == 0 ? 0 : opened.IndexOf(shown[0])), s.ui.popupsInStandBy.Count);
        Assert.Empty(s.ui.popupsToClose);
    }

    /// <summary>
    /// Any letter other than A or B gives C.
    /// </summary>
    private static PopupUIManagerWindowBase Popup(UiScene s, char name) => name switch { 'A' => s.a, 'B' => s.b, _ => s.c };

    [Fact]
    public void A_close_all_after_an_earlier_close_all_closes_only_the_popups_waiting_now()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        s.a.Show(true, 0f);
        s.b.Show(true, 0f);
        // Fills and empties the close list once with A, so that anything left over would turn up
        // in the second close-all.
        s.b.Close(true, 0f, closeOthers: true);
        world.Step(Settle);

        s.c.Show(true, 0f);
        s.b.Show(true, 0f);
        List<string> closed = KindRecorder.During(() => s.b.Close(true, 0f, closeOthers: true), "ui");
        // The top popup goes first and then the one waiting under it. Both lines are written
        // inside Close, since no frame runs while recording.
        Assert.Equal(["ui close B", "ui close C"], closed);
        Assert.False(s.a.isOpen);
        Assert.Equal(0, s.ui.showingBlurCount);
    }

    [Fact]
    public void Closing_a_popup_twice_unstacks_it_once()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        s.a.Show(true, 0f);
        s.b.Show(true, 0f);
        s.b.Close(true, 0f, false);
        // Arrives while B is still fading. Counted twice, it would take the blur to 0 and remove A
        // as well.
        s.b.Close(true, 0f, false);
        world.Step(Settle);
        Assert.Same(s.a, s.ui.actualPopup);
        Assert.True(s.a.gameObject.activeSelf);
        Assert.Equal(1, s.ui.showingBlurCount);
        Assert.True(s.ui.background!.gameObject.activeSelf, "the dimmer stays under A");
    }

    [Fact]
    public void A_popup_shown_again_during_its_hide_stays_shown()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        s.a.Show(true, 0f);
        world.Step(Settle);
        s.a.Hide(0f);
        // Two frames leave the hide unfinished, so its completion is still pending when UnHide
        // begins.
        world.Step(2);
        s.a.UnHide(0f);
        world.Step(Settle);
        Assert.True(s.a.gameObject.activeSelf, "the old hide's completion must not switch it off");
        Assert.Equal(1f, s.a.canvasGroup!.alpha, 3);
    }

    /// <summary>
    /// In the last row the count runs 1, 0, 0, 1, 2: the surplus hide is dropped and not owed by a
    /// later show. "hide!" takes 3 straight to 0.
    /// </summary>
    [Theory]
    [InlineData("show show hide", 1)]
    [InlineData("hide", 0)]
    [InlineData("hide hide show", 1)]
    [InlineData("show show show hide!", 0)]
    [InlineData("show hide hide show show", 2)]
    public void The_blur_count_never_goes_below_zero(string steps, int count)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        foreach (string step in steps.Split(' '))
        {
            if (step == "show") s.ui.ShowBlur();
            else s.ui.HideBlur(forceHideBlur: step == "hide!");
        }
        Assert.Equal(count, s.ui.showingBlurCount);
        Assert.Equal(count > 0, s.blur.enabled);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_camera_blur_registered_later_follows_the_count(int count, bool on)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        for (int i = 0; i < count; i++) s.ui.ShowBlur();
        var other = new GameObject("Other").AddComponent<Camera>().gameObject.AddComponent<CameraBlur>();
        // Starts opposite to the expected value, so the check passes only if registering really
        // sets it.
        other.enabled = !on;
        s.ui.AddCameraBlur(other);
        Assert.Equal(on, other.enabled);
        // Removal switches the blur off even while the count is still 1.
        s.ui.RemoveCameraBlur(other);
        Assert.False(other.enabled);
        Assert.DoesNotContain(other, s.ui.camerasBlur);
    }

    /// <summary>
    /// A square window counts as landscape, so the second row resizes without changing variant; the
    /// other two swap it while it is open.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "SettingsLandscape", 720, 1280, "SettingsPortrait")]
    [InlineData(720, 720, "SettingsLandscape", 800, 720, "SettingsLandscape")]
    [InlineData(720, 1280, "SettingsPortrait", 1280, 720, "SettingsLandscape")]
    public void The_settings_window_fits_the_window_shape_and_follows_a_resize(int width, int height, string chosen, int newWidth, int newHeight, string chosenAfter)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world);
        Screen.SetSize(width, height);
        Assert.Equal(chosen, s.ui.parentalControl!.gameObject.name);
        Assert.False(Other(s, s.ui.parentalControl).gameObject.activeSelf, "the variant not chosen is never live");

        s.ui.parentalControl.Show();
        world.Step(Settle);
        Screen.SetSize(newWidth, newHeight);
        world.Step(Settle);
        // Read again after the resize, because the controller may now point to the other variant.
        ParentalControl now = s.ui.parentalControl;
        Assert.Equal(chosenAfter, now.gameObject.name);
        Assert.True(now.isOpen && now.gameObject.activeSelf, "an open settings window stays open in the new shape");
        Assert.False(Other(s, now).gameObject.activeSelf);
        Assert.Same(now, s.ui.actualPopup);
        // The new variant takes over the old one's place; stacking it on top would give a blur
        // count of 2 and an entry in standby.
        Assert.Equal(1, s.ui.showingBlurCount);
        Assert.Empty(s.ui.popupsInStandBy);
    }

    private static ParentalControl Other(UiScene s, ParentalControl chosen) => ReferenceEquals(chosen, s.landscape) ? s.portrait : s.landscape;
}
