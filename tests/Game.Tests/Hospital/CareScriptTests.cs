/*
 * Plays care.txt on the whole game and checks that its main events appear in the trace in order.
 * Recorder keeps four kinds of trace line while HospitalScriptRun boots the game, runs the script
 * to its end and clears the sink. The test then walks the recorded lines once, from front to back,
 * and finally checks that no error was logged.
 */
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The care script: feeding, a drink, the bin and the cup stack in the restaurant, a germ and its cure, a brush and a shaver.</summary>
public class CareScriptTests
{
    private sealed class Recorder : ITraceSink
    {
        public readonly List<string> lines = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            // Missing values become empty text but keep their separating space, so a line without
            // a third value ends in a space. The expected "dispose" lines rely on this to match
            // the second path to its end.
            if (kind is "dispose" or "pool" or "character" or "captor") lines.Add($"{kind} {value1} {value2} {value3}");
        }
    }

    [Fact]
    public void The_care_script_feeds_gives_a_drink_tidies_up_cures_and_grooms()
    {
        using var world = new TestWorld();
        var trace = new Recorder();
        // The limit is 60 * 90 = 5400 steps instead of the default 3600.
        HospitalScriptRun.Play(world, "care.txt", trace, seconds: 90);

        const string cook = "Hospital/Restaurant/DiningTable2/LeftSeat/Cook";
        string[] expected =
        [
            $"character {cook} eat Hospital/Restaurant/Interactables/Cake",
            $"dispose Hospital/Restaurant/Interactables/Cake {cook} ",
            $"character {cook} drink Hospital/Restaurant/Interactables/Cup",
            "dispose Hospital/Restaurant/Interactables/Cup Hospital/Restaurant/Bin/Receiver ",
            "pool return Hospital/Restaurant/CupStack/Pool Hospital/Restaurant/CupStack/Pool/Cup",
            "pool take Hospital/Restaurant/CupStack/Pool Hospital/Restaurant/Interactables/Cup",
            "character Hospital/DoctorsOffice/Doctor disease true",
            "character Hospital/DoctorsOffice/Doctor disease false",
            "character Hospital/Bathroom/Uncle appearance haircut",
            "character Hospital/Bathroom/Uncle appearance beard",
        ];
        // In this order, with anything else between.
        int at = 0;
        // Each search starts just after the previous match, so one line cannot satisfy two entries
        // and an event that comes too early does not count. If the last recorded line has been
        // used up, FindIndex returns -1 and the message names the missing entry.
        foreach (string line in expected)
        {
            int found = trace.lines.FindIndex(at, l => l.StartsWith(line, StringComparison.Ordinal));
            Assert.True(found >= 0, $"missing after line {at}: {line}\n{string.Join('\n', trace.lines.Skip(at))}");
            at = found + 1;
        }
        // Checked apart from the sequence, so the capture may come at any point of the script.
        Assert.Contains(trace.lines, l => l.StartsWith("captor captured", StringComparison.Ordinal));
        Assert.Empty(world.log.errors);
    }
}
