/*
 * Checks that carried characters end up in the right room, upright and registered there. The first
 * test boots the game with a trace sink, plays characters.txt to its end, and then looks at both
 * the recorded lines and the final scene. The second opens the hospital through HospitalRooms and
 * drags a character by finger to each target in Drops. Feet are measured in the room's own space,
 * so the room's position in the world does not matter.
 */
using Kidloom.Engine.Platform;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>Characters carried and put down in the hospital: the characters script through a door, and drops on a table and on the floor.</summary>
public class CharacterScriptTests
{
    private sealed class Recorder : ITraceSink
    {
        public readonly List<string> lines = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            // An absent value still leaves its space, so a pointer line without a third value ends
            // in one.
            if (kind is "pointer" or "sound" or "character") lines.Add($"{kind} {value1} {value2} {value3}");
        }
    }

    [Fact]
    public void The_characters_script_carries_mum_through_the_door_and_she_stands_in_the_elevator_hall()
    {
        using var world = new TestWorld();
        var trace = new Recorder();
        // The sink is static and would outlive this test, so the finally block clears it even when
        // an assertion fails.
        Trace.sink = trace;
        try
        {
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            // The runner is attached only once the game scene has loaded, so that the script finds
            // its objects; 30 steps are allowed for that.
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

        // Contains and IndexOf on a list compare whole lines, so the trailing space is part of the
        // match.
        Assert.Contains("pointer begin-drag Hospital/Lobby/Mum ", trace.lines);
        int pickUp = trace.lines.IndexOf("pointer begin-drag Hospital/Lobby/Mum ");
        // Only lines from the pick-up onwards count, so an earlier sound cannot pass for this one.
        Assert.Contains(trace.lines.Skip(pickUp), l => l.StartsWith("sound adultFemalePickup sfx"));
        // The whole list is compared, so one single change of location is allowed, the one into
        // the hall.
        Assert.Equal(["character Hospital/ElevatorHall0/Mum location ElevatorHall0"], trace.lines.Where(l => l.StartsWith("character") && l.Contains(" location ")));

        LocationNavigationController hall = SceneNavigationController.instance!.actualLocation!;
        Assert.Equal("ElevatorHall0", hall.name);
        CharacterProperty mum = hall.locationCharacters.Single(c => c.name == "Mum");
        Assert.Same(hall, mum.characterLocation);
        // The lobby is looked up with inactive objects included, as she has left it and it may be
        // switched off. She must be in one room's list and not in both.
        Assert.DoesNotContain(mum, SceneManager.FindByPath("Hospital/Lobby", includeInactive: true)!.GetComponent<LocationNavigationController>()!.locationCharacters);
        Assert.Same(hall.interactablesGroup, mum.transform.parent);
        // Standing on the hall's floor, upright, and free to be picked up again.
        Vector3 feet = hall.transform.InverseTransformPoint(mum.transform.position);
        Assert.InRange(feet.Y, -0.05f, 0.15f);
        // A dot product above 0.99 means a lean of less than about 8 degrees.
        Assert.True(Vector3.Dot(mum.transform.up, Vector3.UnitY) > 0.99f, "she stands upright");
        Assert.True(mum.interactable!.touchDetector!.activeSelf);
        Assert.All(mum.touchDetectors, d => Assert.True(d.enabled));
        Assert.Empty(world.log.errors);
    }

    public static TheoryData<string, string, float, float> Drops => new()
    {
        // who, where (a path whose centre is on screen), the height range her feet come to rest in (room space):
        // on the table she may stand on a toy lying there, as toys stack
        { "Hospital/Lobby/Daughter", "Hospital/Lobby/ToyCorner/Table/Top", 0.95f, 2f },
        { "Hospital/Lobby/Mum", "Hospital/Lobby/Rug", -0.05f, 0.15f },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_character_put_down_on_a_table_or_the_floor_stands_there_upright(string who, string where, float lowest, float highest)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        CharacterProperty c = SceneManager.FindByPath(who, includeInactive: false)!.GetComponent<CharacterProperty>()!;
        // Found before the drag starts, so the target is where it appears on screen at that
        // moment.
        Vector2 target = h.ScreenOf(where);

        // The drag starts on the character's touch detector, the part that takes the finger, and
        // not at her root.
        h.finger.Drag(h.ScreenOf(Trace.PathOf(c.interactable!.touchDetector!)), target, frames: 60, hold: 20);
        // Gives her time to fall and come to rest before her feet are measured.
        world.RunSeconds(3f);

        Vector3 feet = h.here.transform.InverseTransformPoint(c.transform.position);
        Assert.InRange(feet.Y, lowest, highest);
        Assert.True(Vector3.Dot(c.transform.up, Vector3.UnitY) > 0.99f, "upright");
        Assert.Same(h.here, c.characterLocation);
        Assert.Contains(c, h.here.locationCharacters);
    }
}
