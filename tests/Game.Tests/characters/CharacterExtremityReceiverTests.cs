/*
 * Checks how the receiver on a body region picks one capability of a dragged object and passes the
 * drag on to it. Load puts an adult and one book in a room; the book carries two FakeInteraction
 * components whose accepted regions the test chooses, and a wearable if asked. The tests keep to
 * the receiver's order of calls: CheckReactionConditions picks the capability,
 * SetInteractableToReact fixes the target, and drag-over, drop or exit follow. What was forwarded
 * is read from the fakes' calls lists or from the character's animator.
 */
using Kidloom.Engine.Animation;
using Kidloom.Game.Tests.interaction;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>A body region's receiver: which capability of a dragged object it picks, and what it forwards to it.</summary>
public class CharacterExtremityReceiverTests
{
    /// <summary>
    /// Filled in by the callback inside Load, so the null! fields hold real objects by the time a
    /// test receives it.
    /// </summary>
    private sealed class Setup
    {
        public CharacterProperty adult = null!;
        public Interactable thing = null!;
        public FakeInteraction first = null!, second = null!;

        /// <summary>
        /// Single throws if the region has no receiver or more than one, so a badly built character
        /// fails here and not in a later assertion.
        /// </summary>
        public CharacterExtremityReceiver Receiver(CharacterBodyPart part) =>
            adult.GetComponentsInChildren<CharacterExtremityReceiver>().Single(r => r.receiverBodyPart == part);
    }

    private static Setup Load(TestWorld world, CharacterBodyPart[] firstAccepts, CharacterBodyPart[] secondAccepts, bool wearable = false)
    {
        var s = new Setup();
        InteractionScene.Load(world, scene =>
        {
            s.adult = CharacterBuilder.Build("Adult", scene.room.transform, new Vector3(0f, 0.05f, 0f), new CharacterDescription(CharacterAge.Adult, CharacterGender.Female));
            s.adult.characterLocation = scene.room;
            s.thing = PlayThings.Book("Thing", scene.interactables, new Vector3(2f, 0.4f, 0f), Palette.Sky);
            // The order of attachment matters: first must be added before second, because the
            // receiver tries them in that order.
            s.first = s.thing.gameObject.AddComponent<FakeInteraction>();
            s.first.accepts = firstAccepts;
            s.second = s.thing.gameObject.AddComponent<FakeInteraction>();
            s.second.accepts = secondAccepts;
            if (wearable) s.thing.gameObject.AddComponent<FakeWearable>();
        });
        return s;
    }

    /// <summary>
    /// Both arrays are handed to the fakes without copying and are shared between tests, so nothing
    /// may write to them.
    /// </summary>
    private static readonly CharacterBodyPart[] s_head = [CharacterBodyPart.Head];
    private static readonly CharacterBodyPart[] s_none = [];

    [Theory]
    [InlineData(CharacterBodyPart.Head, 1)]
    [InlineData(CharacterBodyPart.Face, 2)]
    [InlineData(CharacterBodyPart.LeftArm, 0)]
    public void The_first_capability_that_accepts_the_region_is_chosen_in_the_order_they_are_attached(CharacterBodyPart region, int chosen)
    {
        using var world = new TestWorld();
        // Both accept Head, so picking the first proves the order. Only the second accepts Face,
        // so the first has to be passed over. Neither accepts LeftArm, which gives 0 and a null
        // choice.
        Setup s = Load(world, s_head, [CharacterBodyPart.Head, CharacterBodyPart.Face]);
        CharacterExtremityReceiver receiver = s.Receiver(region);

        Assert.Equal(chosen != 0, receiver.CheckReactionConditions(s.thing));
        CharacterInteraction? expected = chosen switch { 1 => s.first, 2 => s.second, _ => null };
        Assert.Same(expected, receiver.actualCharacterInteraction);
    }

    [Fact]
    public void The_character_itself_and_an_object_without_capabilities_are_refused_and_a_region_keeps_its_target()
    {
        using var world = new TestWorld();
        Setup s = Load(world, s_head, s_none);
        CharacterExtremityReceiver head = s.Receiver(CharacterBodyPart.Head);
        Assert.False(head.CheckReactionConditions(s.adult.interactable!));
        Interactable plain = PlayThings.Book("Plain", null!, new Vector3(3f, 0.4f, 0f), Palette.Sky);
        world.Step();
        Assert.False(head.CheckReactionConditions(plain));

        Assert.True(head.CheckReactionConditions(s.thing));
        head.SetInteractableToReact(s.thing);
        // The same object passed two lines earlier. It is refused now because the region already
        // has a target, and the refusal must not disturb the capability chosen before.
        Assert.False(head.CheckReactionConditions(s.thing));
        Assert.Same(s.first, head.actualCharacterInteraction);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drag_over_exit_and_drop_are_forwarded_and_a_taken_drop_forgets_the_target(bool takesDrop)
    {
        using var world = new TestWorld();
        Setup s = Load(world, s_head, s_none);
        s.first.takesDrop = takesDrop;
        CharacterExtremityReceiver head = s.Receiver(CharacterBodyPart.Head);
        Assert.True(head.CheckReactionConditions(s.thing));
        head.SetInteractableToReact(s.thing);

        Assert.True(head.OnDragOver(s.thing, true), "the head shows it takes the object, so farther receivers see it taken");
        Assert.Equal(takesDrop, head.OnDropOver(s.thing));
        // A taken drop clears the target by itself. A refused one leaves it in place until the
        // drag exits, so only that case needs the call.
        if (!takesDrop) head.OnDragExit(s.thing);

        // The True in the first entry is the flag given to OnDragOver, passed through unchanged.
        // No exit may follow a taken drop.
        Assert.Equal(takesDrop ? ["over Head True", "drop Head"] : ["over Head True", "drop Head", "exit Head"], s.first.calls);
        Assert.Null(head.interactableToReact);
        Assert.Null(head.actualCharacterInteraction);
        Assert.Empty(s.second.calls);
    }

    // region, a wearable, the hand already holds something, another receiver took the step first, looks: "left", "right" or none
    [Theory]
    [InlineData(CharacterBodyPart.LeftArm, true, false, false, "right")]
    [InlineData(CharacterBodyPart.RightArm, true, false, false, "left")]
    [InlineData(CharacterBodyPart.LeftArm, false, false, false, "")]
    [InlineData(CharacterBodyPart.LeftArm, true, true, false, "")]
    [InlineData(CharacterBodyPart.LeftArm, true, false, true, "")]
    public void A_wearable_over_an_empty_hand_makes_the_character_look_at_that_hand(CharacterBodyPart hand, bool wearable, bool handFull, bool takenCloser, string looks)
    {
        using var world = new TestWorld();
        Setup s = Load(world, [hand], s_none, wearable);
        // The hand is filled through the character itself with a second wearable, so the dragged
        // object stays free for the receiver.
        if (handFull)
        {
            Interactable held = PlayThings.Book("Held", null!, new Vector3(3f, 0.4f, 0f), Palette.Sky);
            held.gameObject.AddComponent<FakeWearable>();
            world.Step();
            Assert.True(s.adult.OnDropInteractable(held, hand));
        }
        CharacterExtremityReceiver receiver = s.Receiver(hand);
        Assert.True(receiver.CheckReactionConditions(s.thing));
        receiver.SetInteractableToReact(s.thing);
        receiver.OnDragOver(s.thing, takenCloser);
        world.Step();

        Animator animator = s.adult.view!.GetComponent<Animator>()!;
        // The look is named opposite to the arm: LeftArm sets LookRight and RightArm sets
        // LookLeft. An empty expectation requires both flags to be false.
        Assert.Equal(looks == "left", animator.GetBool("LookLeft"));
        Assert.Equal(looks == "right", animator.GetBool("LookRight"));
        // Runs for the rows without a look as well, where leaving must not start one.
        receiver.OnDragExit(s.thing);
        Assert.False(animator.GetBool("LookLeft") || animator.GetBool("LookRight"), "leaving the hand stops the look");
    }
}
