/*
 * Checks the search for receivers under a held object, using receivers that record how they are
 * used. SpyOnSightLine places storages at chosen distances along one line from the camera, so a
 * single finger position covers them all. The tests load a bare room, drag an object with a
 * Finger, then compare the recorded questions and exits with where the object ended up.
 */
using Kidloom.Hospital.Interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.interaction;

/// <summary>Which receivers a held object finds along the line of sight, in which order they are asked, and who gets the drop.</summary>
public class ReceiverSearchTests
{
    /// <summary>A storage whose receiver floats on the camera's line of sight through <paramref name="aim"/>, <paramref name="distance"/> units out.</summary>
    private static SpyStorage SpyOnSightLine(InteractionScene scene, string name, Vector3 aim, float distance, StorableType type)
    {
        Vector3 eye = scene.camera.transform.position;
        var furniture = new GameObject(name);
        var receiver = InteractableBuilder.AddBox(furniture.transform, "Receiver", InteractionLayers.Receivers, new Vector3(1.2f), trigger: true);
        SpyStorage storage = receiver.gameObject.AddComponent<SpyStorage>();
        storage.storageType = type;
        storage.destinationBooks = StorageBuilder.Slots(storage, "Books", Vector3.Zero, 3, 0.3f);
        // The unit vector from the eye towards the aim is scaled by the distance, so 11 and 16
        // give two spots on the same line, 5 units apart. Moving the furniture carries the
        // receiver and its slots along.
        furniture.transform.position = eye + Vector3.Normalize(aim - eye) * distance;
        return storage;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_closer_storage_is_asked_first_and_when_it_refuses_the_drop_the_farther_one_takes_it(bool closerRefuses)
    {
        using var world = new TestWorld();
        Interactable? book = null;
        SpyStorage? near = null, far = null;
        var aim = new Vector3(1.5f, 2f, 1f);
        // The list is static and shared by both cases, so it is emptied before the scene can add
        // to it.
        SpyStorage.order.Clear();
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            book = scene.Book("Book", new Vector3(-1f, 0f, 0f));
            // The held book floats about 11 units out; "Near" sits around it, "Far" well behind.
            near = SpyOnSightLine(scene, "Near", aim, 11f, closerRefuses ? StorableType.LabTube : StorableType.Generic);
            far = SpyOnSightLine(scene, "Far", aim, 16f, StorableType.Generic);
        });

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(book!.transform.position));
        finger.MoveTo(s.FingerFor(aim), 20);
        finger.Hold(20);
        // Both storages are listed, nearest first, even when the nearer one refuses; refusal
        // decides who takes the drop, not who is found.
        Assert.Equal(new[] { near, far }, book.receiverReactions);
        Assert.All(near!.asked.Zip(far!.asked), pair => Assert.True(pair.First.distance < pair.Second.distance));
        // The log holds the furniture's name, because the spy writes its parent's name and its own
        // object is called Receiver.
        Assert.Equal("Near", SpyStorage.order[0]);
        finger.Release();

        ReceiverStorage taker = closerRefuses ? far : near;
        Assert.Same(taker, book.storable!.receiverStorage);
        // The storage that does not get the book hears one drag exit and the taker hears none:
        // near 1 and far 0 when near refuses, the reverse otherwise.
        Assert.Equal(closerRefuses ? 1 : 0, near.exits);
        Assert.Equal(closerRefuses ? 0 : 1, far.exits);
        Assert.Null(near.interactableToReact);
        Assert.Null(far.interactableToReact);
        Assert.Empty(book.receiverReactions);
    }

    [Fact]
    public void An_object_does_not_find_its_own_receiver_colliders()
    {
        using var world = new TestWorld();
        Interactable? tray = null;
        CountingReceiver? own = null;
        ReceiverStorage? shelf = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            tray = InteractableBuilder.Make("Tray", scene.interactables, new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.2f, 0.6f));
            InteractableBuilder.Storable(tray, StorableSize.Medium);
            // A receiver of its own, big enough to always lie on the line of sight.
            own = InteractableBuilder.AddBox(tray.transform, "OwnReceiver", InteractionLayers.Receivers, new Vector3(1.5f), trigger: true).gameObject.AddComponent<CountingReceiver>();
            shelf = scene.Storage("Shelf", new Vector3(-3f, 0f, 1f));
            // The tray is Medium, so the shelf needs a Medium group to accept it.
            shelf.destinationMedium = StorageBuilder.Slots(shelf, "Medium", new Vector3(0f, -0.5f, 0f), 2, 0.6f);
        });

        new Finger(world).Drag(s.ScreenOf(tray!.transform.position), s.FingerFor(shelf!.transform.position), frames: 20, hold: 20);

        // The count alone would also be zero if no search had run; the tray being stored shows
        // that the search reached the shelf.
        Assert.Equal(0, own!.asked);
        Assert.True(tray.storable!.isStored, "the shelf behind was found and took it");
    }
}
