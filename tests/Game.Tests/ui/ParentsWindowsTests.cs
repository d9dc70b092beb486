/*
 * Checks the windows meant for parents: the tap challenge, the settings and links it protects, the
 * quit dialog and the two-button message window. Tests open a window, step the world until its
 * fade is over, call the tap handlers directly and then read the popup controller's state. The
 * gate draws a new colour and count at each Show, so tests read the challenge from the gate after
 * showing it. Scenes here load in GameTitle, which holds one blur of its own, so blur counts are
 * one higher than the number of open popups.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Platform;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.ui;

/// <summary>The parental gate, the settings window behind it, and the quit dialog.</summary>
public class ParentsWindowsTests
{
    /// <summary>
    /// Counts frames, not seconds. A Show or close needs this many steps before checks on which
    /// window is active make sense.
    /// </summary>
    private const int Settle = 40;

    /// <summary>
    /// The colour goes in as the same English key for every language and comes out translated, as
    /// "Yellow" becomes "amarillo". Where the lock word stands relative to the colour tag differs
    /// by language, so the sentence cannot be put together from one shared pattern.
    /// </summary>
    [Theory]
    [InlineData(SupportedLanguage.English, "Pink", 4, "Tap the <color=#9f6cfa>pink lock 4 times</color> to continue")]
    [InlineData(SupportedLanguage.English, "Green", 3, "Tap the <color=#9f6cfa>green lock 3 times</color> to continue")]
    [InlineData(SupportedLanguage.Chinese, "Yellow", 3, "点击 <color=#9f6cfa>黄色 锁 3 次</color> 继续")]
    [InlineData(SupportedLanguage.Spanish, "Yellow", 4, "Toca el candado <color=#9f6cfa>amarillo 4 veces</color> para continuar")]
    [InlineData(SupportedLanguage.Portuguese, "Green", 3, "Toque o cadeado <color=#9f6cfa>verde 3 vezes</color> para continuar")]
    public void The_instruction_names_the_colour_and_count_in_the_language(SupportedLanguage language, string color, int taps, string expected) =>
        Assert.Equal(expected, ParentalGate.Instruction(language, color, taps));

    /// <summary>
    /// Gives a colour that surely differs from the argument: Pink turns into Green, and both Yellow
    /// and Green turn into Pink.
    /// </summary>
    private static string Wrong(string color) => color == "Pink" ? "Green" : "Pink";

    /// <summary>
    /// With 4 taps needed, "bwa" means 3 right, 1 wrong and then the full 4, while "arr" makes 6
    /// right taps that must still run the action once.
    /// </summary>
    public static TheoryData<string, bool> Sequences => new()
    {
        // taps: "a" all the right taps asked for, "b" one short of them, "r" one more right tap,
        // "w" a wrong lock, "x" the close button
        { "b", false },
        { "a", true },
        { "bw", false },
        { "bwa", true },
        { "bx", false },
        { "arr", true },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Right_taps_fill_a_wrong_tap_starts_again_and_only_a_pass_runs_the_action(string taps, bool passed)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        int actions = 0;
        s.gate.Show("Test", () => actions++);
        world.Step(Settle);
        // Valid only after Show, which draws the challenge. Kept in a local so that the tap counts
        // and the expected fill below use the same number.
        int needed = s.gate.originalRemainingTaps;
        Assert.InRange(needed, 3, 4);
        string right = s.gate.selectedColor;
        foreach (char t in taps)
        {
            // For 4 needed taps, 'a' repeats 4 times and 'b' 3 times; the other letters act once.
            int count = t == 'a' ? needed : t == 'b' ? needed - 1 : 1;
            for (int i = 0; i < count; i++)
            {
                if (t == 'w') s.gate.OnLockTap(Wrong(right));
                else if (t == 'x') s.gate.OnCloseButtonTap();
                else s.gate.OnLockTap(right);
            }
        }
        // The fill is read at 0.35 seconds, once its animation is over. The action must not have
        // run by 0.45 seconds but must have by 0.55, so a pass is shown briefly before it takes
        // effect.
        world.RunSeconds(0.35f);
        float fill = FillOf(s.gate, right);
        world.RunSeconds(0.1f);
        Assert.Equal(0, actions);
        world.RunSeconds(0.1f);
        Assert.Equal(passed ? 1 : 0, actions);
        Assert.Equal(passed, s.gate.parentalGateSuccees);
        // One tap short leaves a fraction, 3 / 4 = 0.75 or 2 / 3, and a wrong tap empties the bar.
        // After a close no particular fill is required, so the value is compared with itself.
        float expected = passed ? 1f : taps.EndsWith('b') ? (needed - 1f) / needed : taps.EndsWith('w') ? 0f : fill;
        Assert.Equal(expected, fill, 3);
        world.RunSeconds(1f);
        // Another second passes to catch a late second run, which the surplus taps of "arr" could
        // cause.
        Assert.Equal(passed ? 1 : 0, actions);
        // Only a pass or a close has to remove the gate; after "b" or "bw" it may stay open for
        // another try.
        Assert.False(s.gate.gameObject.activeSelf && (passed || taps.EndsWith('x')), "the gate is gone once passed or closed");
    }

    /// <summary>
    /// Green is the fallback arm, so a fourth colour would be read from the green image unless it
    /// gets an arm of its own.
    /// </summary>
    private static float FillOf(ParentalGate gate, string color) => color switch
    {
        "Pink" => gate.pinkButtonProgress!.fillAmount,
        "Yellow" => gate.yellowButtonProgress!.fillAmount,
        _ => gate.greenButtonProgress!.fillAmount,
    };

    [Fact]
    public void The_challenge_is_three_or_four_taps_of_one_of_three_colours()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        // Three colours times two counts make 6 pairs. If they are equally likely, 80 draws miss
        // one of them with a chance of about 6 × (5/6)^80, roughly 3 in a million.
        var seen = new HashSet<(string, int)>();
        for (int i = 0; i < 80; i++)
        {
            s.gate.Show("Test", null);
            seen.Add((s.gate.selectedColor, s.gate.originalRemainingTaps));
            // Closing and settling ends one challenge completely before the next Show draws
            // another.
            s.gate.OnCloseButtonTap();
            world.Step(Settle);
        }
        Assert.Equal(6, seen.Count);
        Assert.All(seen, c => Assert.InRange(c.Item2, 3, 4));
    }

    /// <summary>
    /// These must match the values UiScene gives both settings variants. The rate entry is the
    /// store prefix from there with the application's identifier appended.
    /// </summary>
    public static TheoryData<string, string> Links => new()
    {
        { "rate", "https://example.org/store/com.kidloom.hospital" },
        { "contact", "https://example.org/support" },
        { "newsletter", "https://example.org/news" },
        { "facebook", "https://example.org/f" },
        { "twitter", "https://example.org/t" },
        { "youtube", "https://example.org/y" },
    };

    /// <summary>
    /// Anything unlisted falls through to the YouTube button, so a new entry in Links needs its own
    /// case here.
    /// </summary>
    private static void TapLink(ParentalControl w, string link)
    {
        switch (link)
        {
            case "rate": w.OnTapRateButton(); break;
            case "contact": w.OnContactButtonTap(); break;
            case "newsletter": w.OnNewsletterButtonTap(); break;
            case "facebook": w.OnTapFacebookButton(); break;
            case "twitter": w.OnTapTwitterButton(); break;
            default: w.OnTapYoutubeButton(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void Every_link_waits_for_the_gate_opens_once_when_passed_and_never_when_the_gate_is_closed(string link, string address)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        // The whole exchange runs under one recorder, so an address opened during the refused
        // first attempt would show up as an extra line.
        List<string> lines = KindRecorder.During(() =>
        {
            ParentalControl settings = s.ui.parentalControl!;
            settings.Show();
            world.Step(Settle);
            TapLink(settings, link);
            world.Step(Settle);
            Assert.Same(s.gate, s.ui.actualPopup);
            // Closing the gate unanswered must bring the waiting settings window back, ready for
            // the second attempt.
            s.gate.OnCloseButtonTap();
            world.Step(Settle);
            Assert.Same(settings, s.ui.actualPopup);

            TapLink(settings, link);
            world.Step(Settle);
            // The bound is read again on every pass, which works because originalRemainingTaps
            // keeps the drawn count while taps are coming in.
            for (int i = 0; i < s.gate.originalRemainingTaps; i++) s.gate.OnLockTap(s.gate.selectedColor);
            world.RunSeconds(1f);
            Assert.Null(s.ui.actualPopup);
            Assert.False(settings.gameObject.activeSelf, "the gate's success closes the settings window too");
        }, "url", "gate");
        // Gate lines are recorded too but filtered out here; exactly one url line may remain from
        // the two attempts.
        Assert.Equal(["url " + address], lines.Where(l => l.StartsWith("url")));
        // No popup is open any more, so this 1 is the title screen's own blur.
        Assert.Equal(1, s.ui.showingBlurCount);
    }

    [Fact]
    public void The_settings_button_asks_the_gate_before_opening_the_settings()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        s.overlay.OnTapOnParentalControlButton();
        world.Step(Settle);
        Assert.Same(s.gate, s.ui.actualPopup);
        // The settings object must stay switched off until the gate is passed, not just lie
        // underneath it.
        Assert.False(s.ui.parentalControl!.gameObject.activeSelf);
        for (int i = 0; i < s.gate.originalRemainingTaps; i++) s.gate.OnLockTap(s.gate.selectedColor);
        world.RunSeconds(1f);
        Assert.Same(s.ui.parentalControl, s.ui.actualPopup);
        Assert.True(s.ui.parentalControl.gameObject.activeSelf);
        // One for the title and one for the settings window; the gate has given back its own.
        Assert.Equal(2, s.ui.showingBlurCount);
    }

    [Theory]
    [InlineData("sound")]
    [InlineData("music")]
    public void A_switch_mutes_and_unmutes_its_channel_and_the_window_shows_it(string which)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        ParentalControl settings = s.ui.parentalControl!;
        SoundKit kit = s.manager.soundKit!;
        settings.Show();
        world.Step(Settle);
        // Round 0 turns the channel off and round 1 turns it on again, hence on = (round == 1),
        // with mute expected to be the opposite.
        for (int round = 0; round < 2; round++)
        {
            if (which == "sound") settings.OnTapSoundButton();
            else settings.OnTapMusicButton();
            // Leaves time for the knob to slide to its end position, 25 to the right for on and 25
            // to the left for off.
            world.RunSeconds(0.5f);
            bool on = round == 1;
            var channels = which == "sound" ? kit.sfxChannels : kit.musicChannels;
            Assert.All(channels, c => Assert.Equal(!on, c!.mute));
            Transform knob = (which == "sound" ? settings.soundPreferenceKnob : settings.musicPreferenceKnob)!.transform;
            Assert.Equal(on ? 25f : -25f, knob.localPosition.X, 2);
        }
        settings.OnTapCloseButton();
        world.Step(Settle);
        // Music is on in both cases by now, either toggled twice or never touched, so the reopened
        // window has to show its knob on the right.
        settings.Show();
        world.RunSeconds(0.5f);
        Assert.Equal(25f, settings.musicPreferenceKnob!.transform.localPosition.X, 2);
    }

    [Fact]
    public void The_language_button_cycles_the_three_languages_and_retexts_the_open_window()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        ParentalControl settings = s.ui.parentalControl!;
        var label = UiScene.Child<Kidloom.Engine.UI.Text>("Label", settings.transform);
        ChangeTextWithLanguage change = label.gameObject.AddComponent<ChangeTextWithLanguage>();
        // Every text is different, so distinct label texts stand for distinct languages.
        // Portuguese has no entry because the button's cycle covers only these three.
        change.localizedTextCollection = new LocalizedTextCollection(
            new LocalizationText(SupportedLanguage.English, "Music"),
            new LocalizationText(SupportedLanguage.Chinese, "音乐"),
            new LocalizationText(SupportedLanguage.Spanish, "Música"));
        settings.Show();
        world.Step(Settle);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The label is read without a step in between, so the new text must be set within the
            // tap itself.
            settings.OnTapLanguageButton();
            seen.Add(label.text);
        }
        Assert.Equal(3, seen.Distinct().Count());
        // Ties the stored preference to the kit's current language, so a tap has to update both.
        Assert.Equal(Kidloom.Engine.Storage.Preferences.GetString(LanguageKit.PreferenceKey, ""), s.manager.languageKit!.GetLanguage().ToString());
    }

    [Fact]
    public void A_close_button_tapped_twice_while_closing_unstacks_once()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        // Gives the settings window something to uncover; an extra unstacking would take this
        // popup away as well.
        s.a.Show(true, 0f);
        ParentalControl settings = s.ui.parentalControl!;
        settings.Show();
        world.Step(Settle);
        settings.OnTapCloseButton();
        // One frame only, so the second tap arrives while the window is still fading out.
        world.Step();
        settings.OnTapCloseButton();
        world.Step(Settle);
        Assert.Same(s.a, s.ui.actualPopup);
        Assert.True(s.a.gameObject.activeSelf);
        // The title's blur plus that of A. Had the second tap counted, this would be 1.
        Assert.Equal(2, s.ui.showingBlurCount);
    }

    [Fact]
    public void The_quit_dialog_closes_on_the_back_key_and_only_its_door_quits()
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        int quits = 0;
        // The dialog is opened three times with the same counter, to leave by the back key, the
        // play button and the door in turn.
        s.quit.Show(() => quits++);
        world.Step(Settle);
        Assert.Same(s.quit, s.ui.actualPopup);
        s.quit.OnBackKey();
        world.Step(Settle);
        Assert.Null(s.ui.actualPopup);
        Assert.False(s.quit.gameObject.activeSelf);
        s.quit.Show(() => quits++);
        world.Step(Settle);
        s.quit.OnPlayTap();
        world.Step(Settle);
        Assert.Equal(0, quits);
        s.quit.Show(() => quits++);
        world.Step(Settle);
        // Two taps with no frame between them, so the dialog must refuse the second at once and
        // not only after its fade.
        s.quit.OnDoorTap();
        s.quit.OnDoorTap();
        Assert.Equal(1, quits);
    }

    /// <summary>
    /// A missing left label falls back to "OK", and the right label alone decides whether the
    /// second button appears.
    /// </summary>
    [Theory]
    [InlineData(null, null, "OK", false)]
    [InlineData("Later", null, "Later", false)]
    [InlineData("Later", "Yes", "Later", true)]
    public void A_message_window_shows_one_centred_button_or_two_apart(string? left, string? right, string leftLabel, bool two)
    {
        using var world = new TestWorld();
        UiScene s = UiScene.Load(world, GameState.GameTitle);
        InfoWindow window = UiScene.Child<InfoWindow>("Info", s.ui.transform);
        // This window is built after the load and starts switched on, unlike UiScene's popups, so
        // its parts are wired by hand before Show uses them.
        window.canvasGroup = window.gameObject.AddComponent<Kidloom.Engine.UI.CanvasGroup>();
        window.titleLabel = UiScene.Child<Kidloom.Engine.UI.Text>("Title", window.transform);
        window.infoLabel = UiScene.Child<Kidloom.Engine.UI.Text>("Info", window.transform);
        window.neutralButtonLabel = UiScene.Child<Kidloom.Engine.UI.Text>("Neutral", window.transform);
        window.neutralButton = window.neutralButtonLabel.rectTransform;
        window.positiveButtonLabel = UiScene.Child<Kidloom.Engine.UI.Text>("Positive", window.transform);
        window.positiveButton = window.positiveButtonLabel.rectTransform;
        int neutral = 0;
        window.Show("Title", "Info", left, () => neutral++, right, null);
        world.Step(Settle);
        Assert.Equal(leftLabel, window.neutralButtonLabel.text);
        // A lone button sits at the centre, 0; with a second one it moves 216 to the left to make
        // room.
        Assert.Equal(two ? -216f : 0f, window.neutralButton.anchoredPosition.X);
        Assert.Equal(two, window.positiveButton.gameObject.activeSelf);
        window.OnNeutralButtonTap();
        // Comes before any frame has passed, so the action has to be spent by the first tap.
        window.OnNeutralButtonTap();
        Assert.Equal(1, neutral);
    }
}
