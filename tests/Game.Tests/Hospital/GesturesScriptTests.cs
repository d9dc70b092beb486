/*
 * Plays the gestures script with a fixed random seed and checks from the trace that Dad reached
 * his idle state and that at least one gesture was heard or shown. Play installs a Recorder as the
 * global trace sink, loads the hospital, runs the script to its end and returns the recorded
 * lines. The seed is set before the scenes load, so random draws made while loading follow it too.
 */
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The gestures script: a character put down in the reception, and the family's idle gestures heard in the trace.</summary>
public class GesturesScriptTests
{
    /// <summary>The seed the script's instructions give: with it, someone shrugs within the 25 seconds.</summary>
    public const int Seed = 5;

    private sealed class Recorder : ITraceSink
    {
        public readonly List<string> lines = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            // Keys are left out and the values joined by spaces, as in "character
            // Hospital/Lobby/Dad state Idle"; a null value leaves its place empty.
            if (kind is "sound" or "character" or "effect") lines.Add($"{kind} {value1} {value2} {value3}");
        }
    }

    public static List<string> Play(TestWorld world, int seed)
    {
        var trace = new Recorder();
        Trace.sink = trace;
        try
        {
            Random.InitState(seed);
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script("gestures.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            // The limit works out at 2400, so a script that never finishes fails here instead of
            // hanging the test.
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * 40), "the script ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            // The sink is static: left in place after a failed assertion, it would go on receiving
            // the events of later tests.
            Trace.sink = null;
        }
        return trace.lines;
    }

    [Fact]
    public void Put_down_in_the_reception_the_family_stands_and_gestures_and_a_gesture_is_heard()
    {
        using var world = new TestWorld();
        List<string> lines = Play(world, Seed);

        Assert.Contains("character Hospital/Lobby/Dad state Idle", lines);
        string[] gestureSounds = ["characterClap", "adultMaleDubious", "adultFemaleDubious", "teenMaleDubious", "teenFemaleDubious", "kidMaleDubious", "kidFemaleDubious"];
        // One gesture of any kind is enough. The space after the sound's name demands the whole
        // name, while "effect love" is matched as a prefix, whatever follows it.
        Assert.Contains(lines, l => gestureSounds.Any(s => l.StartsWith($"sound {s} ")) || l.StartsWith("effect love"));
        Assert.Empty(world.log.errors);
    }
}
