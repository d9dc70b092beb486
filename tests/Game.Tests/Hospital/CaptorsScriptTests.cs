using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>
/// The captors scripts on the whole game: a bed takes Grandpa and gives him back to the finger; the
/// dock lends a character and takes the teen away; a trip away and back through the dock leaves
/// every lock as it was.
/// </summary>
public class CaptorsScriptTests
{
    private const string Bed = "Hospital/PatientRooms/Bed1/CharacterCaptor";

    [Fact]
    public void The_captors_script_beds_grandpa_lets_him_out_and_lends_and_stores_characters_through_the_dock()
    {
        using var world = new TestWorld();
        List<string> lines = CaptorScriptRun.Play(world, "captors.txt").lines.Where(l => l.StartsWith("captor ") || l.StartsWith("dock ")).ToList();

        Assert.Equal($"captor captured {Bed} Hospital/PatientRooms/Bed1/Grandpa", lines[0]);
        Assert.Equal($"captor released {Bed} Hospital/PatientRooms/Interactables/Grandpa", lines[1]);
        Assert.Equal("dock open", lines[2]);
        string pull = Assert.Single(lines, l => l.StartsWith("dock pull "));
        Assert.Contains(lines, l => l.StartsWith("dock store ") && l.EndsWith("/Teen"));

        LocationNavigationController ward = SceneNavigationController.instance!.actualLocation!;
        Assert.Equal("PatientRooms", ward.name);
        CharacterProperty grandpa = ward.locationCharacters.Single(c => c.name == "Grandpa");
        Assert.Null(grandpa.characterCaptor);
        Assert.Equal(CharacterState.Idle, grandpa.stateController!.characterState);
        string pulled = pull.Split('/')[^1];
        Assert.Contains(ward.locationCharacters, c => c.name == pulled);
        Assert.DoesNotContain(ward.locationCharacters, c => c.name == "Teen");
    }

    [Fact]
    public void The_lobby_chairs_script_seats_mum_on_a_waiting_chair()
    {
        using var world = new TestWorld();
        List<string> captured = CaptorScriptRun.Play(world, "lobby-chairs.txt").lines.Where(l => l.StartsWith("captor captured ")).ToList();

        string line = Assert.Single(captured);
        Assert.StartsWith("captor captured Hospital/Lobby/", line);
        Assert.EndsWith("/Mum", line);
        CharacterProperty mum = SceneNavigationController.instance!.actualLocation!.locationCharacters.Single(c => c.name == "Mum");
        Assert.NotNull(mum.characterCaptor);
    }

    [Fact]
    public void Seating_grandpa_visiting_the_dock_elsewhere_and_taking_him_out_returns_every_lock_count_to_its_start()
    {
        using var world = new TestWorld();
        List<string> lines = CaptorScriptRun.Play(world, "captor-locks.txt").lines;

        // He is seated, hangs in the dock on the ground floor, is seated back in silence and taken out.
        List<string> captor = lines.Where(l => l.StartsWith("captor ")).ToList();
        Assert.Equal(
        [
            $"captor captured {Bed} Hospital/PatientRooms/Bed1/Grandpa",
            $"captor captured {Bed} Hospital/PatientRooms/Bed1/Grandpa",
            $"captor released {Bed} Hospital/PatientRooms/Interactables/Grandpa",
        ], captor);
        int playing = lines.IndexOf("state Playing");
        Assert.True(playing >= 0 && playing < lines.IndexOf(captor[0]), "play begins before the bed is used");
        Assert.Contains("dock open", lines.Skip(lines.IndexOf(captor[0]) + 1).TakeWhile(l => l != captor[1]));

        // "lock COLLIDER COUNT": the count when play begins (none seen is none held) against the last.
        var start = new Dictionary<string, int>();
        var last = new Dictionary<string, int>();
        for (int i = 0; i < lines.Count; i++)
        {
            string[] f = lines[i].Split(' ');
            if (f[0] != "lock") continue;
            int count = int.Parse(f[2]);
            if (i < playing) start[f[1]] = count;
            last[f[1]] = count;
        }
        Assert.Contains(Bed + "/CaptorTouchDetector", last.Keys);
        foreach ((string collider, int count) in last) Assert.True(start.GetValueOrDefault(collider) == count, $"{collider}: {start.GetValueOrDefault(collider)} locks at the start, {count} at the end");
    }
}
