/*
 * Plays the showcase script over the whole cast and checks that the steps come in order with the
 * right furniture on show. The test points the boot scene at the showcase, attaches the script
 * runner, and samples the director each time StepUntil checks its condition. Those samples give
 * the step names and the furniture flags, while StateLines gathers character states from the
 * trace. Both the trace sink and the boot scene's target are static, so they are put back at the
 * end.
 */
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The character showcase and its screenshot script: the whole cast through every step.</summary>
public class CharacterShowcaseTests
{
    private sealed class StateLines : ITraceSink
    {
        public readonly HashSet<string> states = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            // A set keeps each state once and forgets order, which is enough as the test only asks
            // whether a state occurred.
            if (kind == "character" && value2 == "state") states.Add(value3 ?? "");
        }
    }

    [Fact]
    public void The_showcase_script_walks_the_whole_cast_through_every_step_and_shows_the_furniture_in_turn()
    {
        using var world = new TestWorld();
        var trace = new StateLines();
        Trace.sink = trace;
        HospitalScenes.Register();
        // Must be set before the boot scene loads, since that scene leads on to the one named
        // here.
        BootSceneBuilder.gameSceneName = CharacterShowcaseBuilder.SceneName;
        var steps = new List<string>();
        try
        {
            SceneManager.LoadScene(HospitalScenes.BootScene);
            Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(CharacterShowcaseBuilder.SceneName).isLoaded, 60));
            CharacterShowcaseDirector director = Object.FindFirstObjectByType<CharacterShowcaseDirector>()!;
            Assert.Equal(Kidloom.Hospital.Prefabs.Characters.HospitalCast.Members.Length, director.members.Count);
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script("character-showcase.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            bool chairsSeen = false, bedsSeen = false;
            Assert.True(world.host.StepUntil(() =>
            {
                // A name is added only when it differs from the last, so a step lasting many
                // frames appears once.
                if (steps.Count == 0 || steps[^1] != director.stepName) steps.Add(director.stepName);
                // The flags stay true once set, as chairs and beds need not be visible together.
                // One visible chair is enough, since a member may have none, but the beds must all
                // show at the same moment.
                chairsSeen |= director.members.Any(m => m.chair is { activeSelf: true });
                bedsSeen |= director.members.All(m => m.bed!.activeSelf);
                return runner.finished;
            }, 60 * 60), "the script ends");
            Assert.Equal(0, world.host.session.End());
            Assert.True(chairsSeen && bedsSeen, "chairs show for sitting and beds for lying");
        }
        finally
        {
            Trace.sink = null;
            BootSceneBuilder.gameSceneName = GameSceneBuilder.SceneName;
        }
        // The comparison begins at the last "stand", which drops whatever ran before the restart.
        // LastIndexOf matches the whole name, so "stand up" near the end is not taken for the
        // start.
        string[] every = ["stand", "wave", "stretch", "hop", "look around", "shrug", "thumbs up", "cheer", "hug", "twirl", "look right", "look left",
            "sit", "clap", "lie", "stand up", "open mouth", "eat"];
        // The first press of Space starts the showcase again from the top.
        Assert.Equal(every, steps.Skip(steps.LastIndexOf("stand")));
        // The five states must all occur, but others may occur too.
        Assert.Superset(new HashSet<string> { "Idle", "Seated", "LyingDown", "OpeningMouth", "Eating" }, trace.states);
        Assert.Empty(world.log.errors);
    }
}
