/*
 * Drives a character's state controller and checks what follows from it: animator states, eyes and
 * mouth, sounds, and the posture it remembers. Tests build characters with CharacterFixture inside
 * a TestWorld, call SetState or one of the narrower methods, then step simulated frames and look
 * at the result. Gestures and dressing reactions are drawn at random, so those tests seed Random
 * first and run long enough for each expected outcome to turn up. StatesOver collects the body
 * states seen on the way, and GiveToy fills the right hand for the cases that depend on free
 * hands.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Audio;
using Kidloom.Engine.Tweening;
using Kidloom.Game.Tests.core;
using Kidloom.Hospital.Animations;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.characters;

public class CharacterStateControllerTests
{
    /// <summary>
    /// Reads the object's own flag, not its visibility in the hierarchy, so a part under a hidden
    /// parent can still count as active. A null part counts as hidden.
    /// </summary>
    private static bool Active(Transform? t) => t is not null && t.gameObject.activeSelf;

    /// <summary>Puts a toy into the character's right hand.</summary>
    private static void GiveToy(CharacterProperty c)
    {
        var toy = new GameObject("Toy");
        Interactable interactable = toy.AddComponent<Interactable>();
        toy.AddComponent<FakeWearable>().parts = [CharacterBodyPart.RightArm];
        // The drop itself is asserted, because a refused toy would leave the hand empty and the
        // toy-in-hand rows would then test the wrong case.
        Assert.True(c.OnDropInteractable(interactable, CharacterBodyPart.RightArm));
    }

    /// <summary>Every body state entered over <paramref name="seconds"/>, sampled once a frame.</summary>
    private static HashSet<string> StatesOver(TestWorld world, CharacterProperty c, float seconds)
    {
        var seen = new HashSet<string>();
        // Cut to whole frames, so the window can fall a frame short but not run over. Each sample
        // follows a step, which means the state at the moment of the call is recorded only if it
        // outlasts the first frame.
        int frames = (int)(seconds / world.host.frameStep);
        for (int i = 0; i < frames; i++)
        {
            world.Step();
            seen.Add(CharacterFixture.BodyState(c));
        }
        return seen;
    }

    /// <summary>
    /// Wave and Shrug need free hands, while the other three gestures also come with a toy. The
    /// seated and lying rows list Stand among the forbidden states too, so the body must leave it
    /// by the first sample and not return to it.
    /// </summary>
    public static TheoryData<CharacterState, bool, string[], string[]> IdleGestures => new()
    {
        // Posture, a toy in hand, gestures that must show up, gestures that never may.
        { CharacterState.Idle, false, [CharacterMotions.Wave, CharacterMotions.Shrug, CharacterMotions.Stretch, CharacterMotions.Hop, CharacterMotions.LookAround], [] },
        { CharacterState.Idle, true, [CharacterMotions.Stretch, CharacterMotions.Hop, CharacterMotions.LookAround], [CharacterMotions.Wave, CharacterMotions.Shrug] },
        { CharacterState.Seated, false, [], [CharacterMotions.Wave, CharacterMotions.Shrug, CharacterMotions.Stretch, CharacterMotions.Hop, CharacterMotions.LookAround, CharacterMotions.Stand] },
        { CharacterState.LyingDown, false, [], [CharacterMotions.Wave, CharacterMotions.Shrug, CharacterMotions.Stretch, CharacterMotions.Hop, CharacterMotions.LookAround, CharacterMotions.Stand] },
    };

    [Theory]
    [MemberData(nameof(IdleGestures))]
    public void Idle_gestures_come_every_nine_to_twelve_seconds_from_standing_only_and_need_empty_hands_to_wave_or_shrug(
        CharacterState posture, bool toyInHand, string[] expected, string[] never)
    {
        // A coarse step keeps the 400 simulated seconds affordable. Gaps of nine to twelve seconds
        // leave room for roughly 33 to 44 gestures, enough for all five to be drawn with this
        // seed.
        using var world = new TestWorld(frameStep: 0.05f);
        Random.InitState(7);
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        if (toyInHand) GiveToy(c);
        c.stateController!.SetState(posture);

        HashSet<string> seen = StatesOver(world, c, 400f);

        Assert.All(expected, s => Assert.Contains(s, seen));
        Assert.All(never, s => Assert.DoesNotContain(s, seen));
    }

    [Fact]
    public void No_gesture_starts_before_nine_seconds()
    {
        using var world = new TestWorld(frameStep: 0.05f);
        var f = new CharacterFixture();
        // The gap is random, so several seeds are tried, each on a new character whose wait starts
        // from zero.
        for (int seed = 0; seed < 5; seed++)
        {
            Random.InitState(seed);
            CharacterProperty c = f.Make("Someone" + seed);
            Assert.Equal([CharacterMotions.Stand], StatesOver(world, c, 8.9f));
            // Hidden so that it stops gesturing while the next one is timed.
            c.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Free hands decide most of this table: a toy leaves a standing character only the Spin and a
    /// seated one nothing. Lying down brings no reaction, with or without a draw.
    /// </summary>
    public static TheoryData<CharacterState, bool, string[], string[]> DressingReactions => new()
    {
        // Remembered posture, a toy in hand, reactions that must show up, reactions that never may.
        { CharacterState.Idle, false, [CharacterMotions.ThumbsUp, CharacterMotions.Cheer, CharacterMotions.Hug, CharacterMotions.Spin], [CharacterMotions.Clap] },
        { CharacterState.Idle, true, [CharacterMotions.Spin], [CharacterMotions.ThumbsUp, CharacterMotions.Cheer, CharacterMotions.Hug, CharacterMotions.Clap] },
        { CharacterState.Seated, false, [CharacterMotions.Clap], [CharacterMotions.Spin, CharacterMotions.ThumbsUp] },
        { CharacterState.Seated, true, [], [CharacterMotions.Clap, CharacterMotions.Spin] },
        { CharacterState.LyingDown, false, [], [CharacterMotions.Clap, CharacterMotions.Spin, CharacterMotions.ThumbsUp, CharacterMotions.Cheer, CharacterMotions.Hug] },
    };

    [Theory]
    [MemberData(nameof(DressingReactions))]
    public void New_clothes_bring_a_like_or_a_twirl_when_standing_and_a_clap_when_seated_with_free_hands(
        CharacterState posture, bool toyInHand, string[] expected, string[] never)
    {
        using var world = new TestWorld(frameStep: 0.05f);
        Random.InitState(3);
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        if (toyInHand) GiveToy(c);
        // Waits out the first two seconds after loading, during which new clothes bring no
        // reaction.
        world.RunSeconds(2.5f);
        var seen = new HashSet<string>();
        // The reaction is drawn anew in each round, and thirty rounds give all four standing ones
        // the chance to appear. The posture is set again each time because the reaction depends on
        // the remembered one, and half a second lets the body settle into it.
        for (int i = 0; i < 30; i++)
        {
            c.stateController!.SetState(posture);
            world.RunSeconds(0.5f);
            c.stateController.SetState(CharacterState.ChangingClothes);
            seen.UnionWith(StatesOver(world, c, 2.5f));
        }
        Assert.All(expected, s => Assert.Contains(s, seen));
        Assert.All(never, s => Assert.DoesNotContain(s, seen));
    }

    [Fact]
    public void New_clothes_in_the_first_two_seconds_bring_no_reaction_and_state_clips_stay_silent()
    {
        using var world = new TestWorld(frameStep: 0.05f);
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        Animator animator = CharacterFixture.AnimatorOf(c);
        // Gives each state behaviour a clip, so that entering any of those states would be heard.
        foreach (CharacterStateMachineBehaviour b in animator.GetBehaviours<CharacterStateMachineBehaviour>()) b.onEnterStateClip = f.catalogue.OnSuccess;
        var seen = new HashSet<string>();
        // Twelve rounds of three steps at 0.05 s take 1.8 s, which stays inside the two quiet
        // seconds, as asserted after the loop. More rounds or a larger step would break that.
        for (int seed = 0; seed < 12; seed++)
        {
            Random.InitState(seed);
            c.stateController!.SetState(CharacterState.ChangingClothes);
            world.Step();
            // Sampled only after ChangingClothes. The Seated and Idle steps that follow are there
            // to enter states whose clips must stay silent.
            seen.Add(CharacterFixture.BodyState(c));
            c.stateController.SetState(CharacterState.Seated);
            world.Step();
            c.stateController.SetState(CharacterState.Idle);
            world.Step();
        }
        Assert.True(Time.timeSinceLevelLoad < 2f);
        Assert.Equal([CharacterMotions.Stand], seen);
        Assert.DoesNotContain("OnSuccess", f.Playing());

        // The counterpart to the silence above: once the two seconds have passed, the same state
        // change does play the clip. This shows that the clip was wired up and that time alone
        // held it back.
        world.RunSeconds(2f);
        c.stateController!.SetState(CharacterState.Seated);
        world.Step(2);
        Assert.Contains("OnSuccess", f.Playing());
    }

    [Fact]
    public void Eating_shows_the_mouth_four_times_in_one_and_a_half_seconds_then_stands_again_with_the_gestures_restarted()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        CharacterStateController s = c.stateController!;
        // Kept so the end of the test can tell a restarted gesture loop from one that merely went
        // on running.
        Tween loopBefore = s.randomPoseCoroutine;

        s.SetState(CharacterState.OpeningMouth);
        s.SetState(CharacterState.Eating);
        Assert.Contains("characterEating", f.sound.kit.voiceChannels.Select(v => v!.clip?.name));
        // The mouth may already be open when eating begins, and that counts as the first of the
        // four openings. Later ones count only on the change from closed to open, so a mouth held
        // open over several frames counts once.
        int opened = Active(c.containerMouth) ? 1 : 0;
        bool wasOpen = Active(c.containerMouth);
        float lastOpenAt = 0f;
        for (float t = 0f; t < 1.58f; t += world.host.frameStep)
        {
            world.Step();
            bool open = Active(c.containerMouth);
            if (open && !wasOpen)
            {
                opened++;
                // Here t is the time before the step just taken, so it lags the real opening by
                // one frame. The range checked below allows for that.
                lastOpenAt = t;
            }
            wasOpen = open;
        }
        Assert.Equal(4, opened);
        Assert.InRange(lastOpenAt, 1.15f, 1.25f);
        Assert.Equal(CharacterState.Idle, s.characterState);
        // The state is Idle again already, but the mouth and the animator get three more frames to
        // catch up.
        world.Step(3);
        Assert.False(Active(c.containerMouth));
        Assert.Equal(CharacterMotions.Stand, CharacterFixture.BodyState(c));
        Assert.True(s.randomPoseCoroutine.isActive);
        Assert.NotEqual(loopBefore, s.randomPoseCoroutine);
    }

    [Fact]
    public void An_animal_eats_for_five_seconds_without_the_eating_sound_then_goes_back_to_its_posture()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty cat = f.Make("Cat", CharacterAge.NonHumanoid, CharacterGender.Male, CharacterSpecies.Cat);
        cat.stateController!.SetState(CharacterState.Eating);
        world.RunSeconds(0.5f);
        Assert.Equal(CharacterMotions.AnimalEat, CharacterFixture.BodyState(cat));
        Assert.DoesNotContain("characterEating", f.Playing());
        // Brings the meal to 4.8 s, just short of its five, so the animal must still be eating.
        // The next half second takes it to 5.3 s, past the end.
        world.RunSeconds(4.3f);
        Assert.Equal(CharacterMotions.AnimalEat, CharacterFixture.BodyState(cat));
        world.RunSeconds(0.5f);
        Assert.Equal(CharacterMotions.Stand, CharacterFixture.BodyState(cat));
        Assert.DoesNotContain("characterEating", f.Playing());
    }

    /// <summary>
    /// The third value is when the meal is interrupted: 0.7 s into a human meal of one and a half
    /// seconds, and 2 s into an animal's five.
    /// </summary>
    public static TheoryData<CharacterAge, CharacterSpecies, float, string> CutMeals => new()
    {
        { CharacterAge.Kid, CharacterSpecies.Human, 0.7f, CharacterMotions.Lie },
        { CharacterAge.NonHumanoid, CharacterSpecies.Dog, 2f, CharacterMotions.Lie },
    };

    [Theory]
    [MemberData(nameof(CutMeals))]
    public void A_newer_state_ends_the_meal_and_the_old_posture_does_not_come_back(CharacterAge age, CharacterSpecies species, float after, string expected)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone", age, CharacterGender.Male, species);
        c.stateController!.SetState(CharacterState.Eating);
        world.RunSeconds(after);
        c.stateController.SetState(CharacterState.LyingDown);
        // Six seconds outlast even the animal's meal. If the cut meal had left its ending pending,
        // that ending would have fired by now and brought the old posture back.
        world.RunSeconds(6f);
        Assert.Equal(CharacterState.LyingDown, c.stateController.characterState);
        Assert.Equal(expected, CharacterFixture.BodyState(c));
        Assert.False(Active(c.containerMouth));
        Assert.DoesNotContain("characterEating", f.Playing());
    }

    [Fact]
    public void A_state_change_stops_the_open_mouth_voice_but_not_another_sound_that_took_its_source_since()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone", CharacterAge.Teen, CharacterGender.Male);
        c.stateController!.SetState(CharacterState.OpeningMouth);
        Assert.Contains("teenMaleOpenMouth", f.Playing());
        c.stateController.SetState(CharacterState.Idle);
        Assert.DoesNotContain("teenMaleOpenMouth", f.Playing());

        c.stateController.SetState(CharacterState.OpeningMouth);
        AudioSource source = c.stateController.characterAudioSource.source!;
        // By now the voice has given up its source, and the next clip must receive that very one.
        // Without this match the rest of the test would prove nothing.
        world.RunSeconds(0.7f);
        AudioClip other = SoundKitFixture.Tone("someoneElse", 2f);
        Assert.Same(source, f.sound.kit.PlayClip(other));
        // The controller still holds the source it used for the voice. It must see that another
        // clip is playing there now, since stopping by source alone would cut off someone else's
        // sound.
        c.stateController.SetState(CharacterState.Idle);
        Assert.True(source.isPlaying);
        Assert.Same(other, source.clip);
    }

    [Fact]
    public void The_dock_state_leaves_the_remembered_posture_which_comes_back_when_it_is_re_applied()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        c.stateController!.SetState(CharacterState.Seated);
        world.RunSeconds(1f);
        c.stateController.SetState(CharacterState.InSelectionBar);
        world.RunSeconds(1f);
        // The remembered state and the visible pose part ways here: Seated is kept while the body
        // stands in the dock. Whoever takes the character out relies on that value to restore the
        // posture.
        Assert.Equal(CharacterState.Seated, c.stateController.characterState);
        Assert.Equal(CharacterMotions.Stand, CharacterFixture.BodyState(c));
        c.stateController.SetState(c.stateController.characterState);
        world.RunSeconds(1f);
        Assert.Equal(CharacterMotions.Sit, CharacterFixture.BodyState(c));
    }

    [Fact]
    public void A_hidden_character_ignores_state_requests_and_shows_again_standing_from_the_start()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        c.stateController!.SetState(CharacterState.LyingDown);
        world.RunSeconds(1f);
        c.gameObject.SetActive(false);
        c.stateController.SetState(CharacterState.Seated);
        // The request is dropped, not queued: the remembered state is still the one from before
        // hiding.
        Assert.Equal(CharacterState.LyingDown, c.stateController.characterState);
        c.gameObject.SetActive(true);
        // The body stands although LyingDown was the last state carried out. Showing the character
        // restarts its animator and does not bring the posture back by itself.
        world.Step(2);
        Assert.Equal(CharacterMotions.Stand, CharacterFixture.BodyState(c));
    }

    /// <summary>
    /// Sick eyes replace only the normal ones, and only when the character is infected and has sick
    /// parts. Without those parts an infected character falls back to normal eyes, and smile and
    /// surprise win over illness.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, bool, bool, bool> Eyes => new()
    {
        // Infected, has sick parts, what is asked, then normal, smile, surprise and sick eyes shown.
        { false, true, "normal", true, false, false, false },
        { true, true, "normal", false, false, false, true },
        { true, false, "normal", true, false, false, false },
        { true, true, "smile", false, true, false, false },
        { true, true, "surprise", false, false, true, false },
        { false, true, "surprise", false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void Eyes_show_one_variant_and_a_sick_character_gets_its_sick_eyes(bool infected, bool sickParts, string asked, bool normal, bool smile, bool surprise, bool sick)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone", sickParts: sickParts);
        if (infected) c.disease!.SetVirus(new GameObject("Germ").AddComponent<Virus>());
        CharacterStateController s = c.stateController!;
        if (asked == "normal") s.ShowEyesNormal();
        else if (asked == "smile") s.ShowEyesSmile();
        else s.ShowEyesSurprise();
        // All four containers are compared together, so a variant left on beside the right one
        // fails as well.
        Assert.Equal((normal, smile, surprise, sick),
            (Active(c.containerEyesNormal), Active(c.containerEyesSmile), Active(c.containerEyesSuprise), Active(c.containerEyesSick)));
    }

    /// <summary>
    /// An open mouth looks the same in sickness and in health. Closing it shows the sick mouth if
    /// the character is infected and no mouth container at all if not, while isOpeningMouth follows
    /// the argument in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    public void A_closed_mouth_shows_the_sick_mouth_while_the_character_is_ill(bool infected, bool open, bool mouth, bool sickMouth)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        if (infected) c.disease!.SetVirus(new GameObject("Germ").AddComponent<Virus>());
        c.stateController!.SetMouthVisible(open);
        Assert.Equal((mouth, sickMouth, open), (Active(c.containerMouth), Active(c.containerMouthSick), c.stateController.isOpeningMouth));
    }

    [Theory]
    [InlineData(CharacterBodyPart.LeftArm, false, true, "LookRight")]
    [InlineData(CharacterBodyPart.RightArm, true, false, "LookLeft")]
    [InlineData(CharacterBodyPart.Head, false, false, "LookAhead")]
    [InlineData(CharacterBodyPart.Face, false, false, "LookAhead")]
    public void A_toy_brought_to_a_hand_turns_the_head_that_way(CharacterBodyPart part, bool lookLeft, bool lookRight, string lookState)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        Animator a = CharacterFixture.AnimatorOf(c);
        c.stateController!.LookAtHand(part);
        // Gives the head half a second to finish turning before its rotation is measured.
        world.RunSeconds(0.5f);
        Assert.Equal((lookLeft, lookRight), (a.GetBool("LookLeft"), a.GetBool("LookRight")));
        Assert.Equal(lookState, CharacterFixture.LookState(c));
        // The character's left hand is on the right of the screen (+x): looking there turns the face to +x.
        Vector3 face = Vector3.Transform(-Vector3.UnitZ, c.containerHead!.rotation);
        // Only the direction of the turn is compared, not its angle. Rounding to two decimals
        // turns a tiny remainder into 0, so a head looking straight on gives sign 0 and not a
        // random side.
        Assert.Equal(Math.Sign(lookRight ? 1 : lookLeft ? -1 : 0), Math.Sign(MathF.Round(face.X, 2)));

        // Called in the Head and Face rows too, where no look was started, so it must also do no
        // harm to a head that is already straight.
        c.stateController.StopLookingHand();
        world.RunSeconds(0.5f);
        Assert.Equal(CharacterAnimatorControllers.LookAhead, CharacterFixture.LookState(c));
    }

    [Fact]
    public void The_blink_closes_the_normal_eyes_briefly_every_two_to_four_seconds()
    {
        // The blink is short, and at a larger step it could begin and end between two samples.
        using var world = new TestWorld(frameStep: 0.01f);
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        var closings = new List<float>();
        bool closed = false;
        for (float t = 0f; t < 20f; t += 0.01f)
        {
            world.Step();
            // Eyes count as closed below half height. Only the frame where they become closed is
            // recorded, so one blink gives one entry.
            bool now = c.containerEyesNormal!.localScale.Y < 0.5f;
            if (now && !closed) closings.Add(t);
            closed = now;
        }
        // Twenty seconds divided by gaps of four and two seconds give between five and ten blinks.
        // The gap limit below is 4.2 and not 4, because gaps run from one closing to the next and
        // are measured in whole frames.
        Assert.InRange(closings.Count, 5, 10);
        for (int i = 1; i < closings.Count; i++) Assert.InRange(closings[i] - closings[i - 1], 2f, 4.2f);

        // A state change in mid-blink opens the eyes at once.
        while (c.containerEyesNormal!.localScale.Y >= 0.999f) world.Step();
        // The loop above stops at the first frame where the lids have begun to move, so this
        // change lands inside a blink. No step follows before the check, so SetState itself must
        // restore the scale.
        c.stateController!.SetState(CharacterState.Seated);
        Assert.Equal(Vector3.One, c.containerEyesNormal.localScale);
    }

    /// <summary>
    /// Keeps only the entries of kind "character" and writes each as one line of three key=value
    /// pairs, so that a whole run can be compared as a list.
    /// </summary>
    private sealed class CharacterTrace : ITraceSink
    {
        public readonly List<string> lines = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            if (kind == "character") lines.Add($"{key1}={value1} {key2}={value2} {key3}={value3}");
        }
    }

    [Fact]
    public void Every_state_change_carried_out_is_traced_and_ignored_ones_are_not()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        var trace = new CharacterTrace();
        // The sink is static and shared by whatever runs in this process. It is cleared in the
        // finally block, so a failing call does not leave later tests writing into this list.
        Trace.sink = trace;
        try
        {
            c.stateController!.SetState(CharacterState.Seated);
            c.stateController.SetState(CharacterState.Drinking);
            // Hidden before the third request, which must then leave no line. The expected list
            // ends with Drinking.
            c.gameObject.SetActive(false);
            c.stateController.SetState(CharacterState.LyingDown);
        }
        finally
        {
            Trace.sink = null;
        }
        string path = Trace.PathOf(c.gameObject);
        Assert.Equal([$"name={path} op=state state=Seated", $"name={path} op=state state=Drinking"], trace.lines);
    }

    [Fact]
    public void Blinking_gesturing_and_changing_posture_allocate_nothing_once_warm()
    {
        using var world = new TestWorld();
        Random.InitState(5);
        var f = new CharacterFixture();
        // A kid and an animal join the default character, so that their differing paths through
        // the controller are measured too.
        CharacterProperty[] cast = [f.Make("A"), f.Make("B", CharacterAge.Kid), f.Make("C", CharacterAge.NonHumanoid, species: CharacterSpecies.Pig)];
        // Idle returns between the other states so that each begins from standing, except the
        // first ChangingClothes, which follows Seated to reach the seated reaction.
        CharacterState[] cycle = [CharacterState.Seated, CharacterState.ChangingClothes, CharacterState.Idle, CharacterState.LyingDown, CharacterState.Idle, CharacterState.OpeningMouth, CharacterState.Idle];
        // Every gesture the dressing reaction may choose is played in the warm-up too, so its clip events have their receivers.
        string[] gestures = ["RandomPose1", "RandomPose3", "RandomPoseShrug", "RandomLike1", "RandomLike2", "RandomLike3", "DressUp"];
        void Cycle()
        {
            foreach (CharacterState s in cycle)
            {
                foreach (CharacterProperty c in cast) c.stateController!.SetState(s);
                // Thirty frames let the bodies sit down before Clap is triggered by hand. That way
                // the clap is played in each cycle and does not hang on a random draw.
                if (s == CharacterState.Seated) world.Step(30);
                if (s == CharacterState.Seated) foreach (CharacterProperty c in cast) CharacterFixture.AnimatorOf(c).SetTrigger("Clap");
                world.Step(100);
            }
            foreach (string g in gestures)
            {
                foreach (CharacterProperty c in cast) CharacterFixture.AnimatorOf(c).SetTrigger(g);
                world.Step(120);
            }
        }
        // Past the two quiet seconds, so the ChangingClothes steps in the cycle really do bring
        // reactions.
        world.RunSeconds(2.5f);
        // Each prepared heart burst allocates the first time it plays; play them all before.
        for (int i = 0; i < 8; i++) f.effects.ShowLoveParticles(Vector3.Zero);
        // One unmeasured run takes the allocations that happen only on first use. The same Cycle
        // is then measured and must come out at zero.
        Cycle();
        Assert.Equal(0, Allocations.LeastPerRound(Cycle, rounds: 2));
    }

    [Fact]
    public void A_character_docked_from_a_hidden_room_shows_the_dock_pose_not_its_last_one()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        var room = new GameObject("HiddenRoom");
        c.transform.SetParent(room.transform, false);
        // Has to come before the room is hidden, because a hidden character ignores state requests
        // and the mouth would not open.
        c.stateController!.SetState(CharacterState.OpeningMouth);
        world.Step(2);
        room.SetActive(false);
        c.selectionButton = new GameObject("DockButton").AddComponent<FakeDockButton>();

        // The character is still inside the hidden room here. Docking must make it active in the
        // hierarchy before the dock pose can take effect, otherwise the request would be ignored
        // and the mouth would stay open.
        c.SetCharacterInSelectionBar();
        world.RunSeconds(1f);

        Assert.True(c.gameObject.activeInHierarchy);
        Assert.False(Active(c.containerMouth), "the mouth closes in the dock");
        Assert.False(c.stateController.randomPoseCoroutine.isActive, "no gestures in the dock");
        Assert.Equal(CharacterMotions.Stand, CharacterFixture.BodyState(c));
        // Idle is what remains remembered, not OpeningMouth, so taking the character out of the
        // dock does not reopen its mouth.
        Assert.Equal(CharacterState.Idle, c.stateController.characterState);
    }
}
