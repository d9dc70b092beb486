/*
 * Checks the tools a player drags over a character: the grooming tools, the germ, the medicine and
 * the stethoscope. The tests call the tool's reaction methods themselves, in the order a drag
 * would: CheckReactionConditions, OnDragOverCharacter while held, then OnDropOverCharacter or
 * OnDragExitCharacter. World, characters and tool are built afresh for a test, and a frame is
 * stepped before the tool is first asked. Grooming rows name their tool by a string, which Tool
 * turns into a prefab and Look into the appearance numbers the tool changes.
 */
using Kidloom.Hospital.Prefabs;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>Grooming tools stepping looks once a second, the germ that makes someone sick, the medicine that cures, the stethoscope.</summary>
public class GroomingAndTreatmentTests
{
    private const CharacterBodyPart Head = CharacterBodyPart.Head;

    /// <summary>
    /// Reads the object's own switch, so an inactive parent does not make it false. A null
    /// transform counts as not shown, so a false result alone does not prove that the container
    /// exists.
    /// </summary>
    private static bool Shown(Transform? t) => t is not null && t.gameObject.activeSelf;

    public static TheoryData<string, CharacterAge, CharacterGender, bool> Groomers => new()
    {
        // tool, age, gender, accepted on the head
        { "brush", CharacterAge.Adult, CharacterGender.Female, true },
        { "brush", CharacterAge.Kid, CharacterGender.Male, true },
        { "brush", CharacterAge.Baby, CharacterGender.Male, false },
        { "shaver", CharacterAge.Adult, CharacterGender.Male, true },
        { "shaver", CharacterAge.Adult, CharacterGender.Female, false },
        { "shaver", CharacterAge.Teen, CharacterGender.Male, false },
        { "shaver", CharacterAge.Kid, CharacterGender.Male, false },
        { "sunscreen", CharacterAge.Baby, CharacterGender.Female, true },
        { "spray", CharacterAge.Teen, CharacterGender.Female, true },
    };

    /// <summary>
    /// Any name but the first three builds the hair spray, and Look falls through the same way. A
    /// new tool needs an arm in both, or its rows would quietly test the spray.
    /// </summary>
    private static Interactable Tool(string kind, Transform parent) => kind switch
    {
        "brush" => GroomingTools.HairBrush("Tool", parent, new Vector3(4f, 0f, 0f)),
        "shaver" => GroomingTools.Shaver("Tool", parent, new Vector3(4f, 0f, 0f)),
        "sunscreen" => GroomingTools.Sunscreen("Tool", parent, new Vector3(4f, 0f, 0f)),
        _ => GroomingTools.HairSpray("Tool", parent, new Vector3(4f, 0f, 0f)),
    };

    /// <summary>
    /// The face must be refused in all rows, including those where the head is accepted, so a tool
    /// that ignores the region fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Groomers))]
    public void Each_grooming_tool_works_on_the_head_of_whom_it_suits(string kind, CharacterAge age, CharacterGender gender, bool accepted)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", age, gender));
        CharacterGroomingTool tool = Tool(kind, f.scene.interactables).GetComponent<CharacterGroomingTool>()!;
        world.Step();

        Assert.False(tool.CheckReactionConditions(f["Someone"], CharacterBodyPart.Face));
        Assert.Equal(accepted, tool.CheckReactionConditions(f["Someone"], Head));
    }

    /// <summary>What the tool steps, and how many values it goes round.</summary>
    private static (int value, int count) Look(string kind, CharacterAppearance a) => kind switch
    {
        "brush" => (a.hairNum, a.maxHairs),
        "shaver" => (a.numBeard, a.maxBeards),
        "sunscreen" => (a.skinColor, 3),
        _ => (a.hairColorNum, a.maxHairColors),
    };

    /// <summary>Held on the head for <c>seconds</c> (or, at -1, for as many seconds and a half as the tool has looks).</summary>
    public static TheoryData<string, float, int> Holds => new()
    {
        // tool, seconds held, steps expected (-1: all the way round, back to the start)
        { "brush", 3.5f, 3 },
        { "brush", 0.9f, 0 },
        { "brush", -1f, -1 },
        { "shaver", -1f, -1 },
        { "sunscreen", -1f, -1 },
        { "spray", -1f, -1 },
    };

    /// <summary>
    /// A step is due per full second of holding: 3.5 seconds give 3 steps, 0.9 give none. A row
    /// with -1 runs a whole round, so sunscreen with its 3 values is held 3.5 seconds, steps 3
    /// times and ends at (start + 3) % 3, its starting value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void Held_on_the_head_a_tool_steps_its_look_once_a_full_second_round_and_round(string kind, float seconds, int steps)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Dad", CharacterAge.Adult, CharacterGender.Male));
        CharacterProperty dad = f["Dad"];
        CharacterGroomingTool tool = Tool(kind, f.scene.interactables).GetComponent<CharacterGroomingTool>()!;
        world.Step();
        CharacterAppearance looks = dad.appearance!;
        (int start, int count) = Look(kind, looks);
        // With a single look, (start + steps) % count would be 0 however often the tool stepped,
        // and the final comparison would prove nothing.
        Assert.True(count > 1, $"the {kind} has more than one look to step through");
        // The length of a full round is known only once the character is loaded. The extra half
        // second keeps the end of the hold away from a step boundary, where summed float frame
        // times could fall on either side.
        if (seconds < 0f)
        {
            seconds = count + 0.5f;
            steps = count;
        }

        Assert.True(tool.CheckReactionConditions(dad, Head));
        for (float t = 0f; t < seconds; t += world.host.frameStep)
        {
            tool.OnDragOverCharacter(dad, Head, false);
            world.Step();
        }
        // The two idle seconds after the exit leave time for further steps, so a tool that went on
        // counting without a head under it would shift the look.
        tool.OnDragExitCharacter(dad, Head);
        world.RunSeconds(2f);

        Assert.Equal((start + steps) % count, Look(kind, looks).value);
        Assert.Null(tool.characterToReact);
    }

    /// <summary>
    /// One patient goes through the whole cycle, because the cure works on what the infection left:
    /// the germ's drop switches the germ off, shows its particles and sets isInfected, and the
    /// medicine's drop undoes all three.
    /// </summary>
    [Fact]
    public void A_germ_dropped_on_a_head_hides_inside_as_bubbles_and_medicine_throws_it_back_out()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Patient", CharacterAge.Teen, CharacterGender.Male));
        CharacterProperty patient = f["Patient"];
        Interactable germ = Kidloom.Hospital.Prefabs.Medical.Germ.Make("Germ", f.scene.interactables, new Vector3(4f, 0f, 0f)).interactable!;
        Respawner used = new GameObject("Used").AddComponent<Respawner>();
        Interactable bottle = Medicine.Bottle("Medicine", f.scene.interactables, new Vector3(5f, 0f, 0f), Palette.Coral, used);
        world.Step();
        Virus virus = germ.GetComponent<Virus>()!;
        CureWhenEaten cure = bottle.GetComponent<CureWhenEaten>()!;
        Assert.False(Shown(virus.infectionParticles!.transform));

        Assert.True(virus.CheckReactionConditions(patient, Head));
        Assert.True(virus.OnDropOverCharacter(patient, Head));
        Assert.True(patient.disease!.isInfected);
        Assert.False(germ.gameObject.activeSelf);
        Assert.True(Shown(virus.infectionParticles.transform));
        Assert.False(virus.CheckReactionConditions(patient, Head)); // already sick

        // Acceptance here says nothing about the illness, since a healthy head is accepted too;
        // the true returned by the drop is what marks a real cure.
        Assert.True(cure.CheckReactionConditions(patient, Head));
        Assert.True(cure.OnDropOverCharacter(patient, Head));
        Assert.False(patient.disease.isInfected);
        Assert.True(germ.gameObject.activeSelf);
        Assert.False(germ.isBusy);
        Assert.False(virus.infectionParticles.activeSelf);
        Assert.False(bottle.gameObject.activeSelf);
        Assert.Equal(used.transform, bottle.transform.parent);
    }

    /// <summary>
    /// The drag puts on surprised eyes and the exit must bring back the earlier pair. Running it
    /// both smiling and not smiling rules out an exit that resets to one fixed expression.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Medicine_over_a_healthy_head_only_surprises_and_the_eyes_come_back_as_they_were(bool smiling)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Kid", CharacterAge.Kid, CharacterGender.Female));
        CharacterProperty kid = f["Kid"];
        CureWhenEaten cure = Medicine.Bottle("Medicine", f.scene.interactables, new Vector3(5f, 0f, 0f), Palette.Coral, new GameObject("Used").AddComponent<Respawner>())
            .GetComponent<CureWhenEaten>()!;
        world.Step();
        if (smiling) kid.stateController!.ShowEyesSmile();

        Assert.True(cure.CheckReactionConditions(kid, Head));
        cure.OnDragOverCharacter(kid, Head, false);
        Assert.True(Shown(kid.containerEyesSuprise));
        Assert.False(cure.OnDropOverCharacter(kid, Head));
        cure.OnDragExitCharacter(kid, Head);

        Assert.False(Shown(kid.containerEyesSuprise));
        Assert.Equal(smiling, Shown(kid.containerEyesSmile));
        Assert.Equal(!smiling, Shown(kid.containerEyesNormal));
    }

    /// <summary>
    /// The first head never receives OnDragExitCharacter here. The tool has to notice by itself
    /// that its target changed from mum to dad and give mum her smile back.
    /// </summary>
    [Theory]
    [InlineData("germ")]
    [InlineData("medicine")]
    public void Moving_from_one_head_to_another_leaves_the_first_with_its_own_eyes(string kind)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Mum", CharacterAge.Adult, CharacterGender.Female), ("Dad", CharacterAge.Adult, CharacterGender.Male));
        CharacterProperty mum = f["Mum"], dad = f["Dad"];
        CharacterInteraction tool = kind == "germ"
            ? Kidloom.Hospital.Prefabs.Medical.Germ.Make("Germ", f.scene.interactables, new Vector3(4f, 0f, 0f))
            : Medicine.Bottle("Medicine", f.scene.interactables, new Vector3(5f, 0f, 0f), Palette.Coral, new GameObject("Used").AddComponent<Respawner>()).GetComponent<CureWhenEaten>()!;
        world.Step();
        mum.stateController!.ShowEyesSmile();

        // Two heads under the object: the search asks both, the nearer last.
        Assert.True(tool.CheckReactionConditions(mum, Head));
        tool.OnDragOverCharacter(mum, Head, false);
        Assert.True(Shown(mum.containerEyesSuprise));
        Assert.True(tool.CheckReactionConditions(dad, Head));
        tool.OnDragOverCharacter(dad, Head, false);

        Assert.False(Shown(mum.containerEyesSuprise));
        Assert.True(Shown(mum.containerEyesSmile));
    }

    /// <summary>
    /// At a time scale of 0.25 the 7 real seconds are only 1.75 scaled ones. A pause of 3 seconds
    /// measured in scaled time would allow a single beat, so the expected 3 holds only if the tool
    /// waits in real time.
    /// </summary>
    [Fact]
    public void A_stethoscope_beats_at_most_once_every_three_seconds_even_in_slow_motion()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Patient", CharacterAge.Teen, CharacterGender.Male));
        Interactable it = GroomingTools.Stethoscope("Stethoscope", f.scene.interactables, new Vector3(4f, 0f, 0f), new GameObject("Sounds").AddComponent<SceneSound>());
        PlayClipOnCharacterDrag tool = it.GetComponent<PlayClipOnCharacterDrag>()!;
        tool.clipOnCharacterDrag = Kidloom.Game.Tests.core.SoundKitFixture.Tone("beat", 0.2f);
        world.Step();
        Time.timeScale = 0.25f;
        try
        {
            var starts = new List<int>();
            int frames = (int)(7f / world.host.frameStep);
            for (int i = 0; i < frames; i++)
            {
                // Read before the drag call so that only the change from silent to playing counts;
                // a beat that sounds over several frames is then recorded once.
                bool before = tool.isPlayingSound;
                if (tool.CheckReactionConditions(f["Patient"], CharacterBodyPart.BodyTop)) tool.OnDragOverCharacter(f["Patient"], CharacterBodyPart.BodyTop, false);
                if (!before && tool.isPlayingSound) starts.Add(i);
                world.Step();
            }
            Assert.Equal(3, starts.Count); // at 0, 3 and 6 real seconds
        }
        finally
        {
            // The time scale is shared state, put back even when an assertion fails; later tests
            // would otherwise run at quarter speed.
            Time.timeScale = 1f;
        }
    }
}
