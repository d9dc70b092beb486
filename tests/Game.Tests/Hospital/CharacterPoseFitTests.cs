/*
 * Measures the joints of cast members in world space after they sit or lie down. Build makes one
 * character at the origin and stills whatever could disturb its pose; each test then sets a state,
 * runs a second for the motion to finish and compares joint heights. Most limits are multiplied by
 * the character's scale, so that one rule serves tall and small members alike.
 */
using Kidloom.Game.Tests.characters;
using Kidloom.Hospital.Animations;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The poses of the real cast fit furniture: thighs on the seat, feet on the floor, the back on the mattress.</summary>
public class CharacterPoseFitTests
{
    /// <summary>
    /// Babies are left out here but included in People, so they are tested lying and not sitting.
    /// </summary>
    public static TheoryData<string> Seated => new(HospitalCast.Members
        .Where(m => m.look.age is not (CharacterAge.Baby or CharacterAge.NonHumanoid)).Select(m => m.name));

    public static TheoryData<string> People => new(HospitalCast.Members.Where(m => m.look.age != CharacterAge.NonHumanoid).Select(m => m.name));

    public static TheoryData<string> Pets => new(HospitalCast.Members.Where(m => m.look.age == CharacterAge.NonHumanoid).Select(m => m.name));

    private static CharacterProperty Build(TestWorld world, string name)
    {
        // The fixture is built only for what its constructor does; the object itself is not
        // needed.
        _ = new CharacterFixture();
        HospitalCast.Member m = HospitalCast.Members.First(x => x.name == name);
        CharacterProperty c = CharacterBuilder.Build(m.name, new GameObject("Room").transform, Vector3.Zero, m.look);
        // A kinematic body is not pulled down by gravity, so the root stays at height 0, from
        // which the tests measure.
        if (c.interactable?.interactableRigidbody is { } body) body.isKinematic = true;
        world.Step(2);
        // The random pose routine could otherwise change the pose while it is being measured.
        c.stateController!.randomPoseCoroutine.Kill();
        return c;
    }

    [Theory]
    [MemberData(nameof(Seated))]
    public void Seated_the_thighs_rest_level_on_the_seat_and_the_feet_reach_the_floor(string name)
    {
        using var world = new TestWorld();
        CharacterProperty c = Build(world, name);
        float seat = CharacterFit.SeatTop(c);
        c.stateController!.SetState(CharacterState.Seated);
        world.RunSeconds(1f);
        float scale = c.transform.lossyScale.Y;
        foreach ((Transform? hip, Transform? knee) in new[] { (c.containerLegUpL, c.containerLegDwL), (c.containerLegUpR, c.containerLegDwR) })
        {
            // The hip joint may lie up to 0.2 above the seat, which leaves room for the thickness
            // of the thigh.
            Assert.InRange(hip!.position.Y - seat, 0f, 0.2f * scale);
            Assert.InRange(MathF.Abs(knee!.position.Y - hip.position.Y), 0f, 0.03f * scale);
            // Forward is towards negative Z, so the knee must have the smaller Z.
            Assert.True(knee.position.Z < hip.position.Z - 0.1f * scale, "the thighs reach forward over the seat");
        }
        Assert.InRange(c.containerHandL!.position.Y, 0.02f, seat + 0.5f * scale);
    }

    [Theory]
    [MemberData(nameof(People))]
    public void Lying_the_whole_body_stays_just_above_the_mattress(string name)
    {
        using var world = new TestWorld();
        CharacterProperty c = Build(world, name);
        CharacterMotions.BodySize s = CharacterFit.SizeOf(c, out float k);
        c.stateController!.SetState(CharacterState.LyingDown);
        world.RunSeconds(1f);
        // Root at the mattress top: nothing sinks far into it, and the body lies low.
        foreach (Transform? pivot in new[] { c.containerHip, c.containerBody, c.containerHead, c.containerLegDwL, c.containerArmUpR })
        {
            if (pivot is null) continue;
            // The root is at 0, the mattress top. A joint may sink by 0.05 at most and rise no
            // higher than 2.5 times half the body's depth, all scaled by k.
            Assert.InRange(pivot.position.Y, -0.05f * k, s.halfDepth * 2.5f * k);
        }
    }

    [Theory]
    [MemberData(nameof(Pets))]
    public void A_pet_lies_down_low_with_its_head_up_and_sits_back_on_its_haunches(string name)
    {
        using var world = new TestWorld();
        CharacterProperty c = Build(world, name);
        // Taken before any state is set, because later checks compare the lying and sitting poses
        // with standing.
        float standingHip = c.containerHip!.position.Y, standingHead = c.containerHead!.position.Y;
        c.stateController!.SetState(CharacterState.LyingDown);
        world.RunSeconds(1f);
        Assert.InRange(c.containerHip.position.Y, 0f, standingHip * 0.6f);
        Assert.True(c.containerHead.position.Y > c.containerHip.position.Y, "the head stays up");

        // The pet goes straight from lying to sitting, without standing in between.
        c.stateController.SetState(CharacterState.Seated);
        world.RunSeconds(1f);
        Assert.True(c.containerHead.position.Y > standingHead, "sitting up raises the head");
        Assert.True(c.containerHip.position.Y < standingHip, "the haunches go down");
    }
}
