using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>Keeps the state, captor, dock and lock lines of a trace, as "kind value1 value2 value3".</summary>
internal sealed class CaptorTraceLines : ITraceSink
{
    public readonly List<string> lines = new();

    public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
    {
        if (kind is "state" or "captor" or "dock" or "lock") lines.Add($"{kind} {value1} {value2} {value3}".TrimEnd());
    }
}

/// <summary>Plays a script of scripts/ on the whole game, headless, to its end, recording the captor, dock and lock lines.</summary>
internal static class CaptorScriptRun
{
    public static CaptorTraceLines Play(TestWorld world, string script)
    {
        var trace = new CaptorTraceLines();
        HospitalScriptRun.Play(world, script, trace);
        return trace;
    }
}

/// <summary>Plays a script of scripts/ on the whole game, headless, to its end (exit 0), with <paramref name="sink"/> taking the trace.</summary>
internal static class HospitalScriptRun
{
    public static void Play(TestWorld world, string script, ITraceSink sink, int seconds = 60)
    {
        Trace.sink = sink;
        try
        {
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script(script), quitWhenDone: false);
            runner.Attach(world.host.session);
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * seconds), "the script ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            Trace.sink = null;
        }
    }
}
