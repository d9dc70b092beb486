/*
 * Loads the hospital and inspects each character in it, hidden ones included, for the structure
 * the character code relies on: named pivots, body-part receivers, finger colliders, face and hair
 * variants, and a home room. ExpectedPivots picks the names a species needs and PivotOf reads the
 * field of that name by reflection, so a pivot's name must agree between the field, the object in
 * the View and the lists here. After the cast come two checks on the rooms' loose-object groups
 * and on the wearables.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The hospital's people and animals, as the character code will look them up.</summary>
public class HospitalCastTests
{
    /// <summary>
    /// These strings are matched letter for letter against field and object names, so renaming a
    /// pivot means changing it here too.
    /// </summary>
    private static readonly string[] s_everyone = ["containerHip", "containerBody", "containerHead", "containerEyesNormal", "containerEyesSmile", "containerEyesSuprise", "containerMouth"];
    private static readonly string[] s_petLegs = ["containerArmUpL", "containerArmUpR", "containerLegUpL", "containerLegUpR"];
    private static readonly string[] s_humanOnly = ["containerEyesSick", "containerMouthSick", "containerHair", "containerBeard"];

    /// <summary>
    /// An unset field gives null, which the caller reports with the character's path. A name that
    /// matches no public field makes this throw instead.
    /// </summary>
    private static Transform? PivotOf(CharacterProperty c, string name) =>
        (Transform?)typeof(CharacterProperty).GetField(name)!.GetValue(c);

    /// <summary>
    /// Humans need the full rig, androids the rig without sick faces, hair and beard. Any other
    /// species needs the 7 shared pivots and the 4 upper limbs, 11 in all.
    /// </summary>
    private static string[] ExpectedPivots(CharacterProperty c) => c.characterSpecies switch
    {
        CharacterSpecies.Human => CharacterRig.Pivots,
        CharacterSpecies.Android => CharacterRig.Pivots.Except(s_humanOnly).ToArray(),
        _ => s_everyone.Concat(s_petLegs).ToArray(),
    };

    [Fact]
    public void Every_cast_member_has_the_rig_receivers_detectors_and_room_the_character_code_looks_up()
    {
        using var world = new TestWorld();
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
        world.Step(2);

        CharacterProperty[] cast = Object.FindObjectsByType<CharacterProperty>(includeInactive: true);
        Assert.True(cast.Length >= 16, $"only {cast.Length} characters");
        foreach (CharacterAge age in new[] { CharacterAge.Adult, CharacterAge.Teen, CharacterAge.Kid, CharacterAge.Baby })
        {
            // && binds before ||, so adults, teens and kids need a male of that age, while for
            // babies any gender will do.
            Assert.Contains(cast, c => c.characterAge == age && c.characterGender == CharacterGender.Male || age == CharacterAge.Baby && c.characterAge == age);
            if (age != CharacterAge.Baby) Assert.Contains(cast, c => c.characterAge == age && c.characterGender == CharacterGender.Female && c.characterSpecies == CharacterSpecies.Human);
        }
        // Exactly two of each, so adding a third cat means changing this number.
        foreach (CharacterSpecies pet in new[] { CharacterSpecies.Cat, CharacterSpecies.Dog, CharacterSpecies.Pig })
            Assert.Equal(2, cast.Count(c => c.characterSpecies == pet));
        Assert.Contains(cast, c => c.characterSpecies == CharacterSpecies.Android);

        foreach (CharacterProperty c in cast)
        {
            string who = Trace.PathOf(c.gameObject);
            Transform root = c.transform;
            Assert.True(c.GetComponent<Rigidbody>() is not null && c.GetComponent<Interactable>() is { interactableType: InteractableType.Character }, who + " is not a draggable character");
            Assert.True(c.GetComponent<CharacterVoices>() is not null && c.GetComponent<CharacterTouchEvents>() is not null, who + " has no voice");
            Assert.True(c.view is not null && c.view.GetComponent<Animator>() is not null, who + " has no animated View");

            foreach (string pivot in ExpectedPivots(c))
            {
                // Three demands in one: the field is set, the object bears the field's name, and
                // it lies below the view, the object that carries the Animator.
                Transform? t = PivotOf(c, pivot);
                Assert.True(t is not null && t.name == pivot && t.IsChildOf(c.view), $"{who} has no {pivot} in its View");
            }
            // Hierarchical: posing the hip carries the body, the body the head, an upper arm its hand.
            Assert.True(c.containerBody!.IsChildOf(c.containerHip!) && c.containerHead!.IsChildOf(c.containerBody), who + " is not one body");
            // Species without hands leave this field unset and are skipped. Where there is a hand,
            // it must hang below the lower arm and that below the upper arm, or bending the arm
            // would leave the hand behind.
            if (c.containerHandL is not null) Assert.True(c.containerHandL.IsChildOf(c.containerArmDwL!) && c.containerArmDwL!.IsChildOf(c.containerArmUpL!), who + "'s left arm does not bend");
            if (c.containerLegDwR is not null) Assert.True(c.containerLegDwR.IsChildOf(c.containerLegUpR!), who + "'s right leg does not bend");

            // Pairs each receiver with the body part its component must report, so a swapped left
            // and right arm is caught by the Equal in the loop.
            var receivers = new (Transform? node, CharacterBodyPart part)[]
            {
                (c.headReceiver, CharacterBodyPart.Head), (c.bodyReceiver, CharacterBodyPart.WholeBody), (c.faceReceiver, CharacterBodyPart.Face),
                (c.leftArmReceiver, CharacterBodyPart.LeftArm), (c.rightArmReceiver, CharacterBodyPart.RightArm),
            };
            foreach ((Transform? node, CharacterBodyPart part) in receivers)
            {
                // A receiver is a direct child of the character and not part of the View, so
                // posing a limb does not carry it along.
                Assert.True(node is not null && node.parent == root && node.gameObject.layer == InteractionLayers.Receivers, $"{who} has no {part} receiver of its own");
                Assert.True(node.GetComponent<BoxCollider>() is { isTrigger: true }, $"{who}'s {part} receiver is not a trigger");
                Assert.Equal(part, node.GetComponent<CharacterExtremityReceiver>()!.receiverBodyPart);
            }
            // Holds for people only. The hand's place is worked out from the age and a default
            // figure, so characters of one age share the same left-arm spot, whatever their own
            // build.
            if (c.characterAge != CharacterAge.NonHumanoid)
                Assert.Equal(CharacterBuilder.StandingHand(c.characterAge, new CharacterFigure()), c.leftArmReceiver!.localPosition);

            Assert.NotEmpty(c.touchDetectors);
            // Unlike the receivers, these colliders lie inside the View and move with the pose, so
            // a finger meets the limb where it is shown.
            foreach (Collider d in c.touchDetectors)
                Assert.True(d.gameObject.layer == InteractionLayers.Touch && d.GetComponent<CharacterExtremityTouchDetector>() is not null && d.transform.IsChildOf(c.view), $"{who}: {d.name} is not a body-region finger collider");
            Assert.True(root.Find("Shadow") is not null, who + " casts no shadow");

            if (c.characterSpecies == CharacterSpecies.Human)
            {
                // Find with a plain name looks at direct children only, so the default clothes
                // must hang right under their limb or body, not deeper.
                Assert.NotNull(c.containerArmUpL!.Find(ChildNames.DefaultSleeveLeft));
                Assert.NotNull(c.containerArmUpR!.Find(ChildNames.DefaultSleeveRight));
                Assert.NotNull(c.containerBody.Find(ChildNames.DefaultShirt));
                Assert.NotNull(c.containerHip!.Find(ChildNames.DefaultBriefs));
                AssertVariants(c.containerBody.Find(ChildNames.Torso), 3, who + " torso");
                AssertVariants(c.containerEyesNormal, FaceParts.EyeVariants, who + " eyes");
                AssertVariants(c.containerEyesSick, FaceParts.EyeVariants, who + " sick eyes");
                // Only the number is fixed here, as for the beards below; none of them has to be
                // showing.
                Assert.Equal(3, c.containerMouthSick!.childCount);
                Assert.Equal(HumanoidLook.Haircuts, c.containerHair!.childCount);
                // One haircut is on. The loop below then demands one active colour in each
                // haircut, hidden ones too, so changing the haircut never shows two colours or
                // none.
                Assert.Equal(1, Enumerable.Range(0, HumanoidLook.Haircuts).Count(i => c.containerHair.GetChild(i).gameObject.activeSelf));
                for (int i = 0; i < c.containerHair.childCount; i++) AssertVariants(c.containerHair.GetChild(i), CharacterColors.Hair.Length, who + " haircut " + i);
                Assert.Equal(HumanoidLook.Beards, c.containerBeard!.childCount);
            }

            Assert.True(c.characterLocation is not null, who + " belongs nowhere");
            // The link must hold both ways: the character names its room and the room lists the
            // character. The next line adds that it stands directly under the room, not in the
            // loose-object group.
            Assert.Contains(c, c.characterLocation!.locationCharacters);
            Assert.Same(c.characterLocation.transform, root.parent);
        }

        // The dock keeps local placements: a character in a room's loose-object group must come back where it stood.
        foreach (LocationNavigationController l in Object.FindObjectsByType<LocationNavigationController>(includeInactive: true))
        {
            Transform g = l.interactablesGroup;
            // With no offset, no turn and scale 1, the local place (2, 0, 1) is the same spot
            // under the group as under the room; a group moved by 1 along X would put it at 3.
            Assert.True(g.localPosition == Vector3.Zero && g.localRotation == Quaternion.Identity && g.localScale == Vector3.One, l.name + "'s Interactables group is moved");
        }
        // An item allowed on a body part without a slot would have nowhere to go when worn there,
        // so each allowed part is looked up.
        foreach (WearableProperty w in Object.FindObjectsByType<WearableProperty>(includeInactive: true))
            Assert.All(w.allowedBodyPart, p => Assert.True(CharacterWearSlots.HasSlot(p), $"{Trace.PathOf(w.gameObject)} may be worn on {p}, which has no slot"));
        Assert.Empty(world.log.errors);
        Assert.Empty(world.log.warnings);
    }

    /// <summary>
    /// Demands exactly the given number of children with exactly one of them active. The number is
    /// checked first because the second line fetches children by index up to it.
    /// </summary>
    private static void AssertVariants(Transform? group, int count, string what)
    {
        Assert.True(group is not null && group.childCount == count, $"{what}: expected {count} variants");
        Assert.Equal(1, Enumerable.Range(0, count).Count(i => group.GetChild(i).gameObject.activeSelf));
    }
}
