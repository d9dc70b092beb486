/*
 * Checks the animator controllers that characters are built with: their parameters, the states the
 * triggers lead to, the poses of the body and the eyes each state shows. Each test makes its own
 * TestWorld first, builds bodies through CharacterFixture, and sets postures through the state
 * controller or triggers straight on the animator. Results are read only after simulated time has
 * passed, so the waits are part of each test: long enough for a blend to finish, and short enough
 * to catch a gesture while it still plays.
 */
using Kidloom.Engine.Animation;
using Kidloom.Hospital.Animations;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

public class CharacterAnimatorControllerTests
{
    /// <summary>
    /// Covers the ages, plus a dog and an android, because the same state controller parameters
    /// have to exist on each of these bodies.
    /// </summary>
    public static TheoryData<CharacterAge, CharacterSpecies> Bodies => new()
    {
        { CharacterAge.Adult, CharacterSpecies.Human },
        { CharacterAge.Teen, CharacterSpecies.Human },
        { CharacterAge.Kid, CharacterSpecies.Human },
        { CharacterAge.Baby, CharacterSpecies.Human },
        { CharacterAge.NonHumanoid, CharacterSpecies.Dog },
        { CharacterAge.Adult, CharacterSpecies.Android },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_body_s_controller_has_every_parameter_the_state_controller_sets(CharacterAge age, CharacterSpecies species)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        AnimatorController c = CharacterFixture.AnimatorOf(f.Make("Someone", age, species: species)).runtimeAnimatorController!;
        // Name and type must both match: a parameter with the right name but declared as a bool
        // would not satisfy a trigger.
        foreach (string t in CharacterAnimatorParameters.Triggers)
            Assert.Contains(c.parameters, p => p.name == t && p.type == AnimatorControllerParameterType.Trigger);
        foreach (string b in CharacterAnimatorParameters.Bools)
            Assert.Contains(c.parameters, p => p.name == b && p.type == AnimatorControllerParameterType.Bool);
        // The default state is the one a body begins in, so it has to be the standing one.
        Assert.Equal(CharacterMotions.Stand, c.baseLayer.defaultState!.name);
        Assert.Empty(world.log.warnings);
    }

    /// <summary>
    /// Where the expected state is the posture's own, the row says the trigger is ignored:
    /// "RandomPose2" on a seated character stays in Sit, and "Clap" on a standing one stays in
    /// Stand. The position triggers and "AnimalEat" are shown to work from postures other than
    /// Idle.
    /// </summary>
    public static TheoryData<CharacterState, string, string> Triggers => new()
    {
        // Posture, trigger set by hand, the state it leads to.
        { CharacterState.Idle, "RandomPose1", CharacterMotions.Wave },
        { CharacterState.Idle, "RandomPose2", CharacterMotions.Stretch },
        { CharacterState.Idle, "RandomPose3", CharacterMotions.Hop },
        { CharacterState.Idle, "RandomPose4", CharacterMotions.LookAround },
        { CharacterState.Idle, "RandomPoseShrug", CharacterMotions.Shrug },
        { CharacterState.Idle, "RandomLike1", CharacterMotions.ThumbsUp },
        { CharacterState.Idle, "RandomLike2", CharacterMotions.Cheer },
        { CharacterState.Idle, "RandomLike3", CharacterMotions.Hug },
        { CharacterState.Idle, "DressUp", CharacterMotions.Spin },
        { CharacterState.Idle, "Clap", CharacterMotions.Stand },
        { CharacterState.Seated, "Clap", CharacterMotions.Clap },
        { CharacterState.Seated, "RandomPose2", CharacterMotions.Sit },
        { CharacterState.Seated, "DressUp", CharacterMotions.Sit },
        { CharacterState.LyingDown, "RandomPose3", CharacterMotions.Lie },
        { CharacterState.LyingDown, "Clap", CharacterMotions.Lie },
        { CharacterState.LyingDown, "RandomLike1", CharacterMotions.Lie },
        { CharacterState.Seated, "PositionSleeping", CharacterMotions.Lie },
        { CharacterState.LyingDown, "PositionSit", CharacterMotions.Sit },
        { CharacterState.Seated, "AnimalEat", CharacterMotions.AnimalEat },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Gestures_start_from_standing_the_clap_from_sitting_and_postures_from_anywhere(CharacterState posture, string trigger, string expected)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        c.stateController!.SetState(posture);
        // The posture gets a full second to settle, so the trigger is judged from that posture and
        // not from the blend leading into it.
        world.RunSeconds(1f);
        CharacterFixture.AnimatorOf(c).SetTrigger(trigger);
        // A quarter of a second is enough to enter the gesture but not to finish it; a longer wait
        // could find the body back in its posture.
        world.RunSeconds(0.25f);
        Assert.Equal(expected, CharacterFixture.BodyState(c));
    }

    [Fact]
    public void Gestures_end_back_in_their_posture_and_a_spin_ends_a_whole_turn_round()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        // One step lets the character start up before its random pose coroutine is killed.
        world.Step();
        c.stateController!.randomPoseCoroutine.Kill(); // only the triggers set here
        // "DressUp" comes last, so the hip's yaw read after the loop is the one the spin leaves
        // behind.
        foreach (string trigger in new[] { "RandomPose1", "RandomPose2", "RandomPose3", "RandomPose4", "RandomPoseShrug", "RandomLike1", "RandomLike2", "RandomLike3", "DressUp" })
        {
            CharacterFixture.AnimatorOf(c).SetTrigger(trigger);
            // Has to outlast each gesture and its blend back. The check for Stand then also
            // guarantees that the next trigger starts from standing.
            world.RunSeconds(3.5f);
            Assert.Equal(CharacterMotions.Stand, CharacterFixture.BodyState(c));
        }
        float yaw = c.containerHip!.localEulerAngles.Y;
        // An angle wraps at 360, so a tiny error may read as 0.2 or as 359.8; both are accepted,
        // while a spin that stopped half way would read about 180 and fail.
        Assert.True(yaw < 1f || yaw > 359f, $"the hip faces forward again, not {yaw}");
    }

    [Fact]
    public void Bodies_of_one_kind_and_rig_share_one_controller()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        // A and B differ in name and gender but share age and species, so they must get the very
        // same controller object; C differs in age and must not.
        AnimatorController a = CharacterFixture.AnimatorOf(f.Make("A", CharacterAge.Kid)).runtimeAnimatorController!;
        AnimatorController b = CharacterFixture.AnimatorOf(f.Make("B", CharacterAge.Kid, CharacterGender.Male)).runtimeAnimatorController!;
        AnimatorController adult = CharacterFixture.AnimatorOf(f.Make("C", CharacterAge.Adult)).runtimeAnimatorController!;
        Assert.Same(a, b);
        Assert.NotSame(a, adult);
    }

    [Theory]
    [InlineData(CharacterAge.Adult)]
    [InlineData(CharacterAge.Kid)]
    public void Sitting_lowers_the_hip_by_the_thigh_and_lying_tips_the_body_back_face_up(CharacterAge age)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone", age);
        world.RunSeconds(0.5f);
        // Measured while standing, as both the seated hip and the lying head are compared with it.
        float standingHip = c.containerHip!.position.Y;
        c.stateController!.SetState(CharacterState.Seated);
        world.RunSeconds(1f);
        // The rig's thigh is 0.4 long.
        Assert.Equal(standingHip - 0.4f, c.containerHip.position.Y, 0.02f);
        // The lower leg's origin serves as the knee and the upper leg's as the hip joint. Forward
        // is towards negative Z, so a level thigh puts the knee at least 0.3 of its 0.4 length
        // ahead, at nearly the same height.
        Vector3 knee = c.containerLegDwL!.position, hip = c.containerLegUpL!.position;
        Assert.True(knee.Z < hip.Z - 0.3f && MathF.Abs(knee.Y - hip.Y) < 0.05f, "thighs lie forward on the seat");

        c.stateController.SetState(CharacterState.LyingDown);
        world.RunSeconds(1f);
        // Turns the body's own up axis into world space. Upright it would point along Y; a Z part
        // above 0.95 means the body is within about 18 degrees of lying flat.
        Vector3 up = Vector3.Transform(Vector3.UnitY, c.containerBody!.rotation);
        Assert.True(up.Z > 0.95f, "the body lies along the bed, head away from the camera");
        Assert.True(c.containerHead!.position.Y < standingHip, "the head comes down onto the pillow");
    }

    /// <summary>
    /// The happy postures smile by themselves, while plain Idle needs a like or "DressUp" to do so;
    /// "RandomPose2" shows that a gesture may also keep normal eyes.
    /// </summary>
    public static TheoryData<CharacterState, string, string> Eyes => new()
    {
        // Posture, trigger set by hand ("" for none), the eyes shown while it plays.
        { CharacterState.Idle, "", "normal" },
        { CharacterState.Seated, "", "normal" },
        { CharacterState.SeatedHappy, "", "smile" },
        { CharacterState.LyingDownHappy, "", "smile" },
        { CharacterState.Idle, "RandomLike1", "smile" },
        { CharacterState.Idle, "RandomLike2", "smile" },
        { CharacterState.Idle, "RandomLike3", "smile" },
        { CharacterState.Idle, "DressUp", "smile" },
        { CharacterState.Idle, "RandomPoseShrug", "surprise" },
        { CharacterState.Idle, "RandomPose2", "normal" },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void States_show_their_eyes_normal_on_postures_smiling_on_likes_and_happy_postures_surprised_on_the_shrug(CharacterState posture, string trigger, string eyes)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone");
        world.Step();
        c.stateController!.ShowEyesSurprise(); // whatever the eyes were, the state sets its own
        // The eyes must start out different from the expected ones, or a state that sets nothing
        // would pass; the shrug row therefore starts from normal.
        if (eyes == "surprise") c.stateController.ShowEyesNormal();
        c.stateController.SetState(posture);
        // Lets the posture set its eyes before a gesture, if the row has one, sets others.
        world.RunSeconds(0.6f);
        if (trigger.Length > 0) CharacterFixture.AnimatorOf(c).SetTrigger(trigger);
        world.RunSeconds(0.4f);
        // Smile is looked at first, then surprise, then normal, and the first active group gives
        // the answer; "none" means that all three are off.
        string shown = c.containerEyesSmile!.gameObject.activeSelf ? "smile" : c.containerEyesSuprise!.gameObject.activeSelf ? "surprise" : c.containerEyesNormal!.gameObject.activeSelf ? "normal" : "none";
        Assert.Equal(eyes, shown);
    }
}
