using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The captors script: a bed takes Grandpa and gives him back to the finger; the dock lends a character and takes the teen away.</summary>
public class CaptorsScriptTests
{
    private sealed class Recorder : ITraceSink
    {
        public readonly List<string> lines = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            if (kind is "captor" or "dock") lines.Add($"{kind} {value1} {value2} {value3}".TrimEnd());
        }
    }

    [Fact]
    public void The_captors_script_beds_grandpa_lets_him_out_and_lends_and_stores_characters_through_the_dock()
    {
        using var world = new TestWorld();
        var trace = new Recorder();
        Trace.sink = trace;
        try
        {
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script("captors.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * 60), "the script ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            Trace.sink = null;
        }

        const string bed = "Hospital/PatientRooms/Bed1/CharacterCaptor";
        Assert.Equal($"captor captured {bed} Hospital/PatientRooms/Bed1/Grandpa", trace.lines[0]);
        Assert.Equal($"captor released {bed} Hospital/PatientRooms/Interactables/Grandpa", trace.lines[1]);
        Assert.Contains("dock open", trace.lines);
        string pull = Assert.Single(trace.lines, l => l.StartsWith("dock pull "));
        Assert.Contains(trace.lines, l => l.StartsWith("dock store ") && l.EndsWith("/Teen"));

        LocationNavigationController ward = SceneNavigationController.instance!.actualLocation!;
        Assert.Equal("PatientRooms", ward.name);
        string pulled = pull.Split('/')[^1];
        Assert.Contains(ward.locationCharacters, c => c.name == pulled);
        Assert.DoesNotContain(ward.locationCharacters, c => c.name == "Teen");
    }
}
