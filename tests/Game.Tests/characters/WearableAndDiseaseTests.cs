/*
 * Tests whether a thing may go into a character's slot, how it sits there and how it comes off,
 * how an infection changes the face, and when the shadow shows. Things go on through
 * OnDropInteractable or OnDropOverCharacter and come off in two ways: ReleaseFromWearing(false)
 * takes them off gently, while putting a second thing in an occupied slot throws the first one
 * out. DressingFixture supplies the characters, hats and garments, and FakeCaptor plays a bed that
 * holds a character.
 */
using Kidloom.Engine.Physics;
using Kidloom.Engine.Mathematics;
using Kidloom.Game.Tests.interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>Hats and toys in the slots (ages, captors, poses, throwing off), sickness and cure, and the character's shadow.</summary>
public class WearableAndDiseaseTests
{
    // character age, thing's age, region, captor (null none, else allowGrab, allowChangeOutfit), accepted
    public static TheoryData<CharacterAge, CharacterAge, CharacterBodyPart, (bool grab, bool outfit)?, bool> Fits => new()
    {
        { CharacterAge.Kid, CharacterAge.Adult, CharacterBodyPart.LeftArm, null, false },
        { CharacterAge.Kid, CharacterAge.Teen, CharacterBodyPart.RightArm, null, false },
        { CharacterAge.Kid, CharacterAge.Kid, CharacterBodyPart.RightArm, null, true },
        { CharacterAge.Kid, CharacterAge.Adult, CharacterBodyPart.Head, null, true },
        { CharacterAge.Baby, CharacterAge.Kid, CharacterBodyPart.LeftArm, null, false },
        { CharacterAge.Baby, CharacterAge.Baby, CharacterBodyPart.LeftArm, null, true },
        { CharacterAge.Adult, CharacterAge.Baby, CharacterBodyPart.LeftArm, null, true },
        { CharacterAge.Adult, CharacterAge.Adult, CharacterBodyPart.Face, null, false },
        { CharacterAge.Adult, CharacterAge.Adult, CharacterBodyPart.Head, (false, false), false },
        { CharacterAge.Adult, CharacterAge.Adult, CharacterBodyPart.Head, (false, true), true },
        { CharacterAge.Adult, CharacterAge.Adult, CharacterBodyPart.LeftArm, (false, true), false },
        { CharacterAge.Adult, CharacterAge.Adult, CharacterBodyPart.Head, (true, false), true },
        { CharacterAge.Adult, CharacterAge.Adult, CharacterBodyPart.LeftArm, (true, false), true },
    };

    /// <summary>
    /// The rows follow two rules. In a hand, a thing must not be meant for someone older than the
    /// holder, so a kid is refused a teen's thing but an adult may hold a baby's; on the head a kid
    /// may wear an adult's. A captor that allows grabbing lets both head and arm through, one that
    /// allows only outfit changes lets the head but not the arm, and one that allows neither
    /// refuses the head too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void A_wearable_goes_where_it_is_allowed_for_the_age_and_the_captor(CharacterAge age, CharacterAge thingAge, CharacterBodyPart region, (bool grab, bool outfit)? captor, bool accepted)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", age, CharacterGender.Female));
        CharacterProperty c = f["Someone"];
        // The face is missing from these regions, which is why the Face row is refused although
        // the ages match and there is no captor.
        WearableProperty w = f.Hat("Thing", false, CharacterBodyPart.Head, CharacterBodyPart.LeftArm, CharacterBodyPart.RightArm);
        w.allowedCharacterAge = thingAge;
        // A null captor means the character is free, which is not the same as a captor with both
        // flags false: the first accepts a hat on the head, the second refuses it.
        if (captor is { } flags)
        {
            FakeCaptor bed = new GameObject("Bed").AddComponent<FakeCaptor>();
            (bed.grab, bed.outfit) = flags;
            c.SetCaptor(bed);
        }
        Assert.Equal(accepted, w.CheckReactionConditions(c, region));
    }

    /// <summary>
    /// Only the kid has an entry in posesByAge, giving height 0.2 and scale 0.7. Adult and teen
    /// have none, so they fall back to positionOnWearing, height 0.3, at scale 1.
    /// </summary>
    [Theory]
    [InlineData(CharacterAge.Adult, 0.3f, 1f)]
    [InlineData(CharacterAge.Kid, 0.2f, 0.7f)]
    [InlineData(CharacterAge.Teen, 0.3f, 1f)]
    public void A_wearable_hangs_on_its_pivot_in_the_pose_for_the_wearer_s_age_and_a_throw_off_pushes_it_away(CharacterAge age, float y, float scale)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", age, CharacterGender.Male));
        CharacterProperty c = f["Someone"];
        WearableProperty hat = f.Hat("Hat", false), other = f.Hat("Other", false);
        hat.positionOnWearing = new Vector3(0f, 0.3f, 0f);
        hat.rotationOnWearing = new Vector3(0f, 0f, 10f);
        hat.posesByAge = [new WearingPose(CharacterAge.Kid, new Vector3(0f, 0.2f, 0f), Vector3.Zero, new Vector3(0.7f))];
        Assert.True(c.OnDropInteractable(hat.interactable!, CharacterBodyPart.Head));
        Assert.Same(c.containerHead, hat.transform.parent);
        Assert.Equal(y, hat.transform.localPosition.Y, 3);
        Assert.Equal(scale, hat.interactable!.view!.localScale.X, 3);
        // A worn thing is busy, kinematic and a trigger, so physics neither moves it nor lets it
        // push others; the checks after the throw expect all three undone.
        Assert.True(hat.interactable.isBusy && hat.interactable.interactableRigidbody!.isKinematic && hat.interactable.surfaceCollider!.isTrigger);
        Assert.False(hat.interactable.touchDetector!.activeSelf);

        Assert.True(c.OnDropInteractable(other.interactable!, CharacterBodyPart.Head));
        Assert.Equal([true], ((FakeWearable)hat).releases);
        Assert.Same(f.scene.interactables, hat.transform.parent);
        Assert.False(hat.interactable.isBusy || hat.interactable.interactableRigidbody!.isKinematic || hat.interactable.surfaceCollider!.isTrigger);
        Assert.Equal(hat.interactable.scaleOnDrop, hat.interactable.view.localScale);
        world.Step(3);
        Vector3 v = hat.interactable.interactableRigidbody!.velocity;
        Assert.True(v.Z < 0f, "thrown towards the camera");

        other.ReleaseFromWearing(false);
        world.Step(3);
        // Only Z is compared, because gravity has already given the falling hat some speed along
        // Y.
        Assert.True(MathF.Abs(other.interactable!.interactableRigidbody!.velocity.Z) < 0.01f, "taken off gently, not thrown");
        Assert.Null(c.headInteractable);
    }

    /// <summary>
    /// A finger on the top of a worn hat can reach only the head's box, so that box must grow up to
    /// the hat and return to its old size and centre afterwards.
    /// </summary>
    [Theory]
    [InlineData(CharacterAge.Adult)]
    [InlineData(CharacterAge.Kid)]
    public void A_tall_hat_on_the_head_is_inside_the_head_s_finger_box_until_it_comes_off(CharacterAge age)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", age, CharacterGender.Female));
        CharacterProperty c = f["Someone"];
        WearableProperty chef = Kidloom.Hospital.Prefabs.Wearables.Accessories.ChefHat("ChefHat", f.scene.interactables, new Vector3(2f, 0f, 0f));
        world.Step(2);
        BoxCollider head = c.containerHead!.Find("HeadTouch")!.GetComponent<BoxCollider>()!;
        (Vector3 size, Vector3 centre) = (head.size, head.center);
        // Works in world space through TransformPoint, so the parents' scales are counted and the
        // head's top can be compared with the hat's whatever the wearer's size.
        float Top(BoxCollider b) => b.transform.TransformPoint(b.center + new Vector3(0f, b.size.Y * 0.5f, 0f)).Y;

        float bare = Top(head);
        Assert.True(c.OnDropInteractable(chef.interactable!, CharacterBodyPart.Head));
        // The hat's own finger box is off while worn; its top, scaled with the hat's view, is the hat's top.
        BoxCollider own = chef.interactable!.touchDetector!.GetComponent<BoxCollider>()!;
        float hatTop = chef.interactable.view!.TransformPoint(own.transform.localPosition + own.center + new Vector3(0f, own.size.Y * 0.5f, 0f)).Y;
        Assert.True(hatTop > bare + 0.05f, "a chef's hat stands above the head");
        Assert.InRange(Top(head) - hatTop, -0.01f, 0.01f);

        chef.ReleaseFromWearing(false);
        Assert.Equal((size, centre), (head.size, head.center));
    }

    [Fact]
    public void A_thrown_off_thing_gets_the_same_push_whatever_it_weighs_and_comes_down_inside_the_room()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Back", CharacterAge.Adult, CharacterGender.Male), ("Front", CharacterAge.Adult, CharacterGender.Female));
        // In depth the room runs from -4 to 4, half of the size 8 on either side of the centre.
        // Front is put at -3.4, only 0.6 from the edge nearest the camera.
        f.scene.room.heldObjectBounds = new Bounds(new Vector3(0f, 3f, 0f), new Vector3(20f, 6f, 8f));
        CharacterProperty back = f["Back"], front = f["Front"];
        front.transform.position = new Vector3(front.transform.position.X, front.transform.position.Y, -3.4f);
        world.Step(2);

        var speeds = new List<Vector3>();
        // The two masses differ tenfold. A push given as a fixed impulse would make the lighter
        // hat ten times faster; the equal speeds of about 3 along Z show that mass is left out.
        foreach (float mass in new[] { 0.15f, 1.5f })
        {
            WearableProperty hat = f.Hat("Hat" + mass, false), other = f.Hat("Other" + mass, false);
            hat.interactable!.interactableRigidbody!.mass = mass;
            Assert.True(back.OnDropInteractable(hat.interactable, CharacterBodyPart.Head));
            Assert.True(back.OnDropInteractable(other.interactable!, CharacterBodyPart.Head));
            // Read right after the drop, with no frame stepped, so neither gravity nor contact has
            // altered the throw yet.
            speeds.Add(hat.interactable.interactableRigidbody.velocity);
            other.ReleaseFromWearing(false);
        }
        Assert.Equal(speeds[0].Z, speeds[1].Z, 3);
        Assert.InRange(speeds[0].Z, -3.01f, -2.99f);

        // At the front edge the shirt cannot be thrown forward: it goes up and aside, and lands on the floor.
        OutfitProperty shirt = f.Garment("Tee", CharacterBodyPart.BodyTop), dress = f.Garment("Dress", CharacterBodyPart.WholeBody);
        // The dress covers the whole body and so displaces the shirt, which is the throw under
        // test.
        Assert.True(shirt.OnDropOverCharacter(front, CharacterBodyPart.WholeBody));
        Assert.True(dress.OnDropOverCharacter(front, CharacterBodyPart.WholeBody));
        Vector3 v = shirt.interactable!.interactableRigidbody!.velocity;
        Assert.True(v.Z > -0.01f && v.Y > 0f && MathF.Abs(v.X) > 0.5f, $"thrown up and aside, not forward: {v}");
        world.RunSeconds(2f);
        Vector3 at = shirt.transform.position;
        Assert.True(at.Z >= -4f && at.Y < 0.3f, $"lies on the floor inside the room, at {at}");
    }

    /// <summary>
    /// The sick mouth appears only when the mouth was shut at the time of infection, so both starts
    /// are run; the cure must also bring an open mouth back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sickness_shows_sick_eyes_and_mouth_and_a_cure_brings_the_virus_out_and_the_face_back(bool mouthOpen)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", CharacterAge.Kid, CharacterGender.Female));
        CharacterProperty c = f["Someone"];
        Interactable germ = Kidloom.Hospital.Interaction.PlayThings.Book("Germ", f.scene.interactables, new Vector3(3f, 0.4f, 0f), Kidloom.Hospital.Prefabs.Palette.Mint);
        Virus virus = germ.gameObject.AddComponent<Virus>();
        var stream = new MemoryStream();
        // The trace sink is shared state: it is pointed at memory before the infection, so that
        // both disease lines are caught, and cleared again before the stream is read.
        Kidloom.Engine.Diagnostics.Trace.sink = new Kidloom.Engine.Diagnostics.JsonLinesTraceSink(stream);
        c.stateController!.SetMouthVisible(mouthOpen);

        Assert.True(virus.CheckReactionConditions(c, CharacterBodyPart.Head));
        Assert.True(virus.OnDropOverCharacter(c, CharacterBodyPart.Head));
        Assert.True(c.disease!.isInfected);
        Assert.False(virus.gameObject.activeSelf);
        Assert.False(virus.CheckReactionConditions(c, CharacterBodyPart.Head), "already sick");
        Assert.Equal((true, false, !mouthOpen), (Shown(c.containerEyesSick), Shown(c.containerEyesNormal), Shown(c.containerMouthSick)));

        c.disease.CureInfection();
        Assert.False(c.disease.isInfected);
        Assert.True(virus.gameObject.activeSelf);
        Assert.Same(f.scene.interactables, virus.transform.parent);
        Assert.Equal((false, true, false, mouthOpen), (Shown(c.containerEyesSick), Shown(c.containerEyesNormal), Shown(c.containerMouthSick), c.stateController.isOpeningMouth));
        Kidloom.Engine.Diagnostics.Trace.sink = null;
        string[] lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n');
        Assert.Contains(lines, l => l.Contains("\"op\":\"disease\"") && l.Contains("\"infected\":true"));
        Assert.Contains(lines, l => l.Contains("\"op\":\"disease\"") && l.Contains("\"infected\":false"));
    }

    private static bool Shown(Transform? t) => DressingFixture.Shown(t);

    [Fact]
    public void The_shadow_shows_once_the_character_rests_on_the_floor_or_a_table_and_hides_while_carried_or_captured()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", CharacterAge.Adult, CharacterGender.Female));
        CharacterProperty c = f["Someone"];
        CharacterShadowController shadow = c.GetComponent<CharacterShadowController>()!;
        world.RunSeconds(0.5f);
        Assert.True(shadow.isShowingShadow && shadow.shadowTransform!.gameObject.activeSelf, "standing on the floor");

        var finger = new Finger(world);
        Vector2 body = f.scene.ScreenOf(c.transform.position + new Vector3(0f, 0.9f, 0f));
        finger.Press(body);
        finger.MoveTo(body + new Vector2(60f, -80f), 8);
        Assert.False(shadow.isShowingShadow);
        finger.Release();
        world.RunSeconds(1f);
        Assert.True(shadow.isShowingShadow, "set down again");

        // Set down on a table top, it rests at the table's height and the shadow comes back there.
        Kidloom.Hospital.Building.Surfaces.Add(f.scene.room.transform, new Vector3(-3f, 0.6f, 2f), new Vector2(1.6f, 1.2f));
        // Moving the character by code bypasses the drag that would hide the shadow, so it is
        // switched off by hand. Otherwise the check below could pass on the shadow left from the
        // floor.
        shadow.SetShadow(false);
        // Left-over speed could carry the character off the table, so it starts still, 0.05 above
        // the top at 0.6, and settles.
        c.interactable!.interactableRigidbody!.velocity = Vector3.Zero;
        c.transform.position = new Vector3(-3f, 0.65f, 2f);
        world.RunSeconds(1f);
        Assert.InRange(c.transform.position.Y, 0.55f, 0.7f);
        Assert.True(shadow.isShowingShadow, "resting on the table");

        // The character still rests on the table, where the shadow has just come back by itself,
        // so the captor must be what keeps it hidden now.
        shadow.SetShadow(false);
        c.SetCaptor(new GameObject("Bed").AddComponent<FakeCaptor>());
        world.RunSeconds(0.5f);
        Assert.False(shadow.isShowingShadow, "never while captured");
    }
}
