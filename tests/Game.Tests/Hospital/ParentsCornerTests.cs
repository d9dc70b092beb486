/*
 * Plays the hospital's parents' corner through scripts or single taps and judges it by the trace,
 * the popups and the captured sound. Play prepares the shared static state, runs a script to its
 * end and returns the recorded lines. The settings test also passes a MixTimeline to Play and then
 * on to MusicGoesQuietInTheCapture, which uses it to pick the stretches of audio to measure. The
 * back-key test loads the title by itself and presses the key through Escape.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Game.Tests.ui;
using Kidloom.Hospital;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The real hospital's parents' corner, played by its scripts with the seed they were written for.</summary>
public class ParentsCornerTests
{
    /// <summary>
    /// Trace.sink, the random state and the system language are static and outlive the world. The
    /// sink is cleared and the language restored even when an assertion throws, while the seed
    /// stays as set here.
    /// </summary>
    private static List<string> Play(TestWorld world, string script, MixTimeline? timeline = null)
    {
        // The scripts' gate challenges are those of seed 7; the window turns Spanish from Chinese in one tap.
        Random.InitState(7);
        SystemLanguage before = Application.systemLanguage;
        Application.systemLanguage = SystemLanguage.Chinese;
        var recorder = new KindRecorder("gate", "url");
        Trace.sink = recorder;
        try
        {
            // Attached before the first scene loads, because the timeline's positions are later
            // used to find places in the audio capture.
            timeline?.Attach(world.host.session);
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script(script), quitWhenDone: false);
            runner.Attach(world.host.session);
            // Steps run at 60 a second, so the script has 2400 of them, or forty seconds, to
            // finish.
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * 40), "the script ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            Trace.sink = null;
            Application.systemLanguage = before;
        }
        return recorder.lines;
    }

    [Fact]
    public void The_settings_script_passes_the_gate_turns_the_music_off_speaks_Spanish_and_opens_one_support_address()
    {
        using var world = new TestWorld(captureAudio: true);
        var timeline = new MixTimeline();
        List<string> lines = Play(world, "settings.txt", timeline);
        Assert.Equal(
            [
                "gate shown Settings", "gate passed Settings",
                "gate shown Contact", "gate passed Contact",
                "url address https://kidloom.games/hospital/support?lang=es",
            ],
            lines.Select(l => l.StartsWith("url") ? l.Replace("url ", "url address ") : l));
        SoundKit kit = GameManager.instance!.soundKit!;
        Assert.All(kit.musicChannels, c => Assert.True(c!.mute, "the music is off"));
        Assert.All(kit.sfxChannels, c => Assert.False(c!.mute));
        Assert.Equal(SupportedLanguage.Spanish, GameManager.instance.languageKit!.GetLanguage());
        Assert.Null(UIController.instance!.actualPopup);
        Assert.Empty(world.log.errors);
        MusicGoesQuietInTheCapture(world, timeline);
    }

    /// <summary>
    /// What was heard, not just the switches: the capture holds music right up to the music switch
    /// and silence after it, wherever no click or whoosh of the sound kit was sounding; those still
    /// sound, since only the music was switched off.
    /// </summary>
    private static void MusicGoesQuietInTheCapture(TestWorld world, MixTimeline timeline)
    {
        var capture = new CaptureLevels(world.audioCapturePath!);
        // The timeline must end exactly where the capture does, or the frames' start and end would
        // point at the wrong samples below.
        Assert.Equal(timeline.frames[^1].end, capture.framesCaptured);
        int off = timeline.MusicSwitchedOff();
        Assert.True(off > 0, "the music switch goes off during the script");
        // The frame at index off, in which the switch happens, is in neither list: Take(off) stops
        // just before it and Skip(off + 1) starts just after it.
        List<MixTimeline.Frame> before = timeline.frames.Take(off).Where(f => f.musicOn && f.effectsQuiet).ToList();
        List<MixTimeline.Frame> after = timeline.frames.Skip(off + 1).Where(f => f.musicOff).ToList();

        // The last second of music alone before the switch: the gate and the window did not stop it.
        var lastSecond = new List<MixTimeline.Frame>();
        long taken = 0;
        // Walks backwards from the switch, adding whole frames until they hold one second of
        // samples, so the total may overshoot by part of a frame. With too few quiet frames the
        // loop runs out and the length check below fails.
        for (int i = before.Count - 1; i >= 0 && taken < AudioMixer.SampleRate; i--)
        {
            lastSecond.Add(before[i]);
            taken += before[i].end - before[i].start;
        }
        (float rms, float peak, float seconds) music = capture.Measure(lastSecond);
        Assert.True(music.seconds >= 0.99f, $"a second of music alone before the switch, not {music.seconds:0.00} s");
        Assert.True(music.rms > 0.03f, $"the music plays before the switch (rms {music.rms:0.0000})");

        (float rms, float peak, float seconds) quiet = capture.Measure(after.Where(f => f.effectsQuiet));
        // The length is asserted first, since low levels measured over next to nothing would prove
        // nothing.
        Assert.True(quiet.seconds >= 1f, $"long enough without effects after the switch to hear the music, not {quiet.seconds:0.00} s");
        Assert.True(quiet.rms < 0.001f && quiet.peak < 0.004f, $"silence after the music switch (rms {quiet.rms:0.0000}, peak {quiet.peak:0.0000})");

        (float rms, float peak, float seconds) effects = capture.Measure(after.Where(f => !f.effectsQuiet));
        Assert.True(effects.rms > 0.03f, $"the effects still sound after the music switch (rms {effects.rms:0.0000})");
    }

    [Fact]
    public void The_closed_links_script_asks_the_gate_for_every_link_and_opens_none()
    {
        using var world = new TestWorld();
        List<string> lines = Play(world, "links-closed.txt");
        Assert.DoesNotContain(lines, l => l.StartsWith("url"));
        string[] reasons = ["Rate", "Contact", "Newsletter", "Facebook", "Twitter", "Youtube"];
        // Compares the whole filtered sequence, so a missing, repeated or reordered gate line
        // fails.
        Assert.Equal(reasons.Select(r => "gate closed " + r), lines.Where(l => l.StartsWith("gate closed")));
        Assert.Same(UIController.instance!.parentalControl, UIController.instance.actualPopup);
    }

    /// <summary>
    /// The key is down for one step and then up for thirty, half a second in which the popup can
    /// open or close before the caller looks.
    /// </summary>
    private static void Escape(TestWorld world)
    {
        Input.FeedKey(KeyCode.Escape, true);
        world.Step();
        Input.FeedKey(KeyCode.Escape, false);
        world.Step(30);
    }

    [Fact]
    public void The_back_key_on_the_title_asks_before_quitting_and_only_the_door_quits()
    {
        using var world = new TestWorld();
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        world.RunSeconds(3.5f);
        Assert.Equal(GameState.GameTitle, GameManager.instance!.gameState);

        Escape(world);
        Assert.IsType<QuitDialog>(UIController.instance!.actualPopup);
        Assert.False(Application.quitRequested);
        Escape(world);
        Assert.Null(UIController.instance.actualPopup);
        Assert.False(Application.quitRequested, "the back key again keeps playing");

        // The back key opens the dialog when it is closed and closes it when it is open, so the
        // door can be tapped below only if PlayButton has really closed the dialog before the next
        // press.
        Escape(world);
        new Finger(world).Tap("UserInterface/PopupCanvas/QuitDialog/PlayButton");
        world.Step(30);
        Assert.False(Application.quitRequested);
        Escape(world);
        new Finger(world).Tap("UserInterface/PopupCanvas/QuitDialog/DoorButton");
        Assert.True(Application.quitRequested);
    }
}
