/*
 * Checks that a door carries a character to its room only after a full second of holding, and
 * which objects it accepts. The main test builds the common group, the kid and the door inside the
 * NavigationScene.Load callback, then plays the drag by calling the door directly:
 * CheckReactionConditions, SetInteractableToReact, OnDragOver once a frame, and one of the
 * endings. The outcome is read from both rooms' character lists, the kid's own location and the
 * navigation's current room, which must agree.
 */
using Kidloom.Engine.Physics;
using Kidloom.Game.Tests.navigation;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>Holding a character over a door: a full second carries it to the door's room; less, or letting go, does nothing.</summary>
public class TransferCharacterToLocationTests
{
    /// <summary>
    /// How the hold ends. KeepHolding has no case in the switch below, since a finished second
    /// needs no further call.
    /// </summary>
    public enum Ending { KeepHolding, LeaveTheDoor, DropOnTheDoor, DropElsewhere }

    [Theory]
    [InlineData(1.2f, Ending.KeepHolding, true)]
    [InlineData(0.6f, Ending.LeaveTheDoor, false)]
    [InlineData(0.6f, Ending.DropOnTheDoor, false)]
    [InlineData(0.6f, Ending.DropElsewhere, false)]
    public void A_character_held_over_a_door_for_a_second_travels_to_its_room(float heldSeconds, Ending ending, bool carried)
    {
        using var world = new TestWorld();
        CharacterProperty kid = null!;
        TransferCharacterToLocation door = null!;
        SceneCommonGroup group = null!;
        NavigationScene scene = NavigationScene.Load(world, s =>
        {
            var common = new GameObject("SceneCommonGroup");
            common.transform.SetParent(s.camera, false);
            common.transform.localPosition = new Vector3(0f, 0f, 8f);
            group = s.navigation.sceneCommonGroup = common.AddComponent<SceneCommonGroup>();
            kid = CharacterBuilder.Build("Kid", s.lobby.transform, new Vector3(0f, 0f, 0f), new CharacterDescription(CharacterAge.Kid, CharacterGender.Female));
            kid.characterLocation = s.lobby;
            NavigationButton button = NavigationScene.MakeButton("ToOffice", s.office, 0.2f);
            var receiver = new GameObject("CarryThrough") { layer = InteractionLayers.Receivers };
            receiver.transform.SetParent(button.transform, false);
            receiver.AddComponent<BoxCollider>().isTrigger = true;
            door = receiver.AddComponent<TransferCharacterToLocation>();
            door.navigationButton = button;
        });
        world.Step();
        Interactable it = kid.interactable!;
        Assert.True(door.CheckReactionConditions(it));
        door.SetInteractableToReact(it);
        // Counts 60 frames to the second: 1.2 gives 72 frames, past the full second, and 0.6 gives
        // 36, short of it.
        int steps = (int)(heldSeconds * 60f);
        for (int i = 0; i < steps; i++)
        {
            Assert.False(door.OnDragOver(it, false), "the door never takes the drop itself");
            world.Step();
        }
        // Proves that the short holds really started the transfer, so the later false comes from
        // the ending cancelling it and not from a door that never reacted.
        if (heldSeconds < 1f)
        {
            Assert.True(door.isTransferringCharacter, "the second is running");
            Assert.Empty(group.carried);
        }
        switch (ending)
        {
            case Ending.LeaveTheDoor: door.OnDragExit(it); break;
            case Ending.DropOnTheDoor: Assert.False(door.OnDropOver(it)); break;
            case Ending.DropElsewhere: door.OnDropWithoutReaction(it); break;
        }
        // With 0.6 seconds already held, one more makes 1.6, so a countdown that the ending failed
        // to stop would have run out by now.
        world.RunSeconds(1f);
        if (carried) scene.StepUntilArrived(world);

        Assert.False(door.isTransferringCharacter);
        Assert.Same(carried ? scene.office : scene.lobby, kid.characterLocation);
        Assert.Equal(carried, scene.office.locationCharacters.Contains(kid));
        Assert.Equal(!carried, scene.lobby.locationCharacters.Contains(kid));
        Assert.Same(carried ? scene.office : scene.lobby, scene.navigation.actualLocation);
        if (carried)
        {
            Assert.Same(scene.office.interactablesGroup, kid.transform.parent);
            Assert.Empty(group.carried);
            Assert.True(kid.interactable!.touchDetector!.activeSelf && kid.touchDetectors.All(d => d.enabled), "it can be picked up again in its new room");
        }
    }

    /// <summary>
    /// The same book is refused, then accepted once it has AllowInteractableTransfer, with no frame
    /// stepped in between: the door looks at the object at the time of asking.
    /// </summary>
    [Fact]
    public void Only_characters_and_objects_allowed_to_travel_are_carried_through_doors()
    {
        using var world = new TestWorld();
        var door = new GameObject("CarryThrough").AddComponent<TransferCharacterToLocation>();
        Interactable book = Kidloom.Hospital.Interaction.PlayThings.Book("Book", null!, Vector3.Zero, Kidloom.Hospital.Prefabs.Palette.Sky);
        world.Step();
        Assert.False(door.CheckReactionConditions(book));
        book.gameObject.AddComponent<AllowInteractableTransfer>();
        Assert.True(door.CheckReactionConditions(book), "a wheelchair goes through with its rider");
    }
}
