using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The characters script: a character carried from the reception through a door and put down in the next room.</summary>
public class CharacterScriptTests
{
    private sealed class Recorder : ITraceSink
    {
        public readonly List<string> lines = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            if (kind is "pointer" or "sound" or "character") lines.Add($"{kind} {value1} {value2} {value3}");
        }
    }

    [Fact]
    public void The_characters_script_carries_mum_through_the_door_and_she_stands_in_the_elevator_hall()
    {
        using var world = new TestWorld();
        var trace = new Recorder();
        Trace.sink = trace;
        try
        {
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script("characters.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            Assert.True(world.host.StepUntil(() => runner.finished, 60 * 30), "the script ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            Trace.sink = null;
        }

        Assert.Contains("pointer begin-drag Hospital/Lobby/Mum ", trace.lines);
        int pickUp = trace.lines.IndexOf("pointer begin-drag Hospital/Lobby/Mum ");
        Assert.Contains(trace.lines.Skip(pickUp), l => l.StartsWith("sound adultFemalePickup sfx"));
        Assert.Equal(["character Hospital/ElevatorHall0/Mum location ElevatorHall0"], trace.lines.Where(l => l.StartsWith("character") && l.Contains(" location ")));

        LocationNavigationController hall = SceneNavigationController.instance!.actualLocation!;
        Assert.Equal("ElevatorHall0", hall.name);
        CharacterProperty mum = hall.locationCharacters.Single(c => c.name == "Mum");
        Assert.Same(hall, mum.characterLocation);
        Assert.DoesNotContain(mum, SceneManager.FindByPath("Hospital/Lobby", includeInactive: true)!.GetComponent<LocationNavigationController>()!.locationCharacters);
        Assert.Same(hall.interactablesGroup, mum.transform.parent);
        // Standing on the hall's floor, upright, and free to be picked up again.
        Vector3 feet = hall.transform.InverseTransformPoint(mum.transform.position);
        Assert.InRange(feet.Y, -0.05f, 0.15f);
        Assert.True(Vector3.Dot(mum.transform.up, Vector3.UnitY) > 0.99f, "she stands upright");
        Assert.True(mum.interactable!.touchDetector!.activeSelf);
        Assert.All(mum.touchDetectors, d => Assert.True(d.enabled));
        Assert.Empty(world.log.errors);
    }
}
