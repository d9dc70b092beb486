/*
 * Carries objects from the lobby to the office through the common group that hangs on the camera.
 * Each test adds the group and its objects while the scene loads, hands one object to the group,
 * taps the door button and waits for the arrival. The group takes over the object's parent,
 * physics and touch on the way and gives them back in the new room. The second test adds a seated
 * rider, who has to arrive with the wheelchair without being handed over.
 */
using Kidloom.Engine.Physics;
using Kidloom.Game.Tests.navigation;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.core;

public class SceneCommonGroupTests
{
    [Fact]
    public void A_carried_object_rides_in_front_of_the_camera_and_lands_in_the_next_rooms_group_with_a_hop()
    {
        using var world = new TestWorld();
        // Filled in by the callback that Load runs below, so these are usable only once Load has
        // returned.
        SceneCommonGroup group = null!;
        Interactable book = null!;
        NavigationScene scene = NavigationScene.Load(world, s =>
        {
            var groupObject = new GameObject("SceneCommonGroup");
            groupObject.transform.SetParent(s.camera, false);
            // Eight units in front of the camera; as a child of the camera the group travels with
            // it.
            groupObject.transform.localPosition = new Vector3(0f, 0f, 8f);
            group = groupObject.AddComponent<SceneCommonGroup>();
            book = PlayThings.Book("Book", s.lobby.transform.Find(ChildNames.Interactables)!, new Vector3(1.5f, 0.5f, 0f), Palette.Sky);
        });
        NavigationButton door = NavigationScene.MakeButton("ToOffice", scene.office, 0.2f);
        world.Step(2);

        group.AddInteractableToCommonGroup(book, backMovement: false);
        Assert.Same(group.transform, book.transform.parent);
        // Kinematic, so gravity cannot pull the book away from its place in front of the camera.
        Assert.True(book.interactableRigidbody!.isKinematic);
        Assert.False(book.touchDetector!.activeSelf, "a carried object cannot be touched on the way");

        door.NavigationButtonTapped();
        world.Step(40);
        // After 40 frames of the trip the book is centred on the group, although it was picked up
        // off to one side.
        Assert.Equal(0f, book.transform.localPosition.X, 2);
        scene.StepUntilArrived(world);

        // Arrival moves the book out of the group into the office's own interactables, and the
        // empty list below shows that the group lets go of it.
        Assert.Same(scene.office.interactablesGroup, book.transform.parent);
        Assert.Empty(group.carried);
        Rigidbody body = book.interactableRigidbody;
        Assert.False(body.isKinematic);
        Assert.True(body.useGravity);
        Assert.True(book.touchDetector.activeSelf);
        Assert.True(body.velocity.Y > 1f, "it lands with a small hop");
    }

    [Fact]
    public void A_wheelchair_carried_to_the_next_room_takes_its_rider_along_still_seated_and_listed_there()
    {
        using var world = new TestWorld();
        SceneCommonGroup group = null!;
        Interactable wheelchair = null!;
        CharacterProperty rider = null!;
        NavigationScene scene = NavigationScene.Load(world, s =>
        {
            var groupObject = new GameObject("SceneCommonGroup");
            groupObject.transform.SetParent(s.camera, false);
            groupObject.transform.localPosition = new Vector3(0f, 0f, 8f);
            group = groupObject.AddComponent<SceneCommonGroup>();
            Transform loose = s.lobby.transform.Find(ChildNames.Interactables)!;
            wheelchair = Vehicles.Wheelchair("Wheelchair", loose, new Vector3(1.5f, 0f, 0f));
            rider = CharacterBuilder.Build("Rider", loose, new Vector3(-1.5f, 0f, 0f), new CharacterDescription(CharacterAge.Kid, CharacterGender.Female));
            rider.characterLocation = s.lobby;
        });
        NavigationButton door = NavigationScene.MakeButton("ToOffice", scene.office, 0.2f);
        world.Step(2);
        CharacterCaptor seat = wheelchair.GetComponentInChildren<CharacterCaptor>()!;
        // The transfer component must name the very seat found among the children, because that
        // ties the wheelchair to its rider during a move.
        Assert.Same(seat, wheelchair.GetComponent<AllowInteractableTransfer>()!.characterCaptor);
        // The seat has to accept the rider before the capture, or the rest of the test would say
        // nothing about a seated one.
        Assert.True(seat.CheckReactionConditions(rider.interactable!));
        seat.CaptureCharacter(rider.interactable!, false);

        // Only the wheelchair is handed over; the rider comes along as its child.
        group.AddInteractableToCommonGroup(wheelchair, backMovement: false);
        door.NavigationButtonTapped();
        scene.StepUntilArrived(world);

        Assert.Same(seat, rider.characterCaptor);
        Assert.Same(wheelchair.transform, rider.transform.parent);
        // Being a child moves the rider's body only. The location and the rooms' character lists
        // are separate records that the transfer has to bring up to date.
        Assert.Same(scene.office, rider.characterLocation);
        Assert.Contains(rider, scene.office.locationCharacters);
        Assert.DoesNotContain(rider, scene.lobby.locationCharacters);
    }
}
