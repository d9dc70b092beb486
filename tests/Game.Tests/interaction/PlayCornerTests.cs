using Kidloom.Engine.Physics;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.interaction;

/// <summary>The play corner as a child plays it: books onto the shelf and back out, toys thrown onto the table and the floor.</summary>
public class PlayCornerTests
{
    /// <summary>
    /// Boots through the boot scene with the game scene name switched to the play corner, then
    /// waits, up to the limit of 120, for the state to become Playing.
    /// </summary>
    private static InteractionScene Open(TestWorld world)
    {
        HospitalScenes.Register();
        BootSceneBuilder.gameSceneName = PlayCornerBuilder.SceneName;
        try
        {
            SceneManager.LoadScene(HospitalScenes.BootScene);
            Assert.True(world.host.StepUntil(() => GameManager.instance?.gameState == GameState.Playing, 120), "the play corner opens and play starts");
        }
        finally
        {
            // The name is static and outlives the test, so it is put back even when the wait
            // fails; otherwise later boots would open the play corner.
            BootSceneBuilder.gameSceneName = GameSceneBuilder.SceneName;
        }
        world.Step(2);
        // Attach reads the manager, delegate and current location from their singletons, so it can
        // run only once play has begun.
        return InteractionScene.Attach();
    }

    /// <summary>
    /// A wrong path and a missing component both end in the exception, which names the path.
    /// Inactive objects are found too.
    /// </summary>
    private static T Find<T>(string path) where T : Component =>
        SceneManager.FindByPath(path, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException(path + " is not in the play corner");

    [Fact]
    public void A_book_goes_onto_the_shelf_and_comes_back_out_through_it()
    {
        using var world = new TestWorld();
        InteractionScene s = Open(world);
        var book = Find<Interactable>("PlayRoom/Interactables/Book3");
        var shelf = Find<ReceiverStorage>("PlayRoom/ToyCorner/Bookshelf/Receiver");
        // Remembered before the press, because storing moves the book under a slot; pulling it out
        // must bring it back to this parent.
        Transform loose = book.transform.parent!;
        var finger = new Finger(world);

        finger.Press(s.ScreenOf(book.transform.position));
        finger.MoveTo(s.FingerFor(shelf.transform.position), 25);
        finger.Hold(20);
        Assert.True(shelf.storageGlow!.activeInHierarchy, "the shelf glows while the book is over it");
        // These steps feed no pointer movement, unlike Hold, so the glow has to last without drag
        // updates.
        world.Step(20);
        Assert.True(shelf.storageGlow!.activeInHierarchy, "the shelf glows while the book is held still over it");
        finger.Release();
        Assert.False(shelf.storageGlow.activeSelf);
        Assert.Same(shelf, book.storable!.receiverStorage);
        // The book's parent is the slot and the slot's parent is the group, hence two levels up.
        Assert.Same(shelf.destinationBooks, book.transform.parent!.parent);
        world.RunSeconds(0.5f);

        // The shelf holds three books now; the one just put in sits in the highest slot and comes out first.
        finger.Press(s.ScreenOf(shelf.transform.position));
        // The press landed on the shelf, not on the book; the movement is what draws the book out.
        finger.MoveTo(s.FingerFor(new Vector3(0.3f, 1.6f, 0.5f)), 25);
        Assert.True(book.isDragging);
        Assert.Same(loose, book.transform.parent);
        finger.Hold(20);
        finger.Release();
        world.RunSeconds(3f);
        Assert.False(book.storable.isStored);
        Assert.Equal(2, shelf.numInteractablesStored);
        Assert.Empty(world.log.errors);
    }

    [Theory]
    [InlineData("Duck")]
    [InlineData("Bear")]
    [InlineData("Block")]
    public void A_toy_carried_onto_the_table_lands_on_it_and_rests(string toy)
    {
        using var world = new TestWorld();
        InteractionScene s = Open(world);
        var it = Find<Interactable>("PlayRoom/Interactables/" + toy);
        Transform table = SceneManager.FindByPath("PlayRoom/ToyCorner/Table/Top", includeInactive: true)!.transform;
        float tableTop = table.position.Y + 0.08f;

        // Lifted high first, as a child does, so the toy passes over the table's edge, then set down on it.
        var finger = new Finger(world);
        finger.Press(s.ScreenOf(it.transform.position));
        // Aimed at the clear front right of the top: the finger carries a toy by its bottom, so it hangs higher than its middle would.
        finger.MoveTo(s.FingerFor(table.position + new Vector3(0.75f, 2.5f, -0.3f)), 30);
        finger.MoveTo(s.FingerFor(table.position + new Vector3(0.75f, 0.3f, -0.3f)), 30);
        finger.Hold(20);
        Vector3 held = it.transform.position;
        finger.Release();
        world.RunSeconds(2.5f);
        // The middle, not the origin (at the bottom, which rests just into the top).
        Vector3 settled = it.interactionTarget.position;
        world.RunSeconds(1f);

        Assert.True(settled.Y > tableTop, $"{toy} is at {settled}, below the table top {tableTop} at {table.position}; held at {held}");
        Assert.True(settled.Y < tableTop + 0.8f, $"{toy} floats at {settled.Y}");
        Assert.True(Vector3.Distance(settled, it.interactionTarget.position) < 0.01f, $"{toy} still moves: {settled} -> {it.interactionTarget.position}");
        Assert.True(it.interactableRigidbody!.velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData("Ball")]
    [InlineData("Block")]
    [InlineData("Bear")]
    [InlineData("Book3")]
    [InlineData("LabTube3")]
    public void A_toy_pressed_into_the_floor_near_the_camera_or_thrown_at_it_never_falls_through(string toy)
    {
        using var world = new TestWorld();
        InteractionScene s = Open(world);
        var it = Find<Interactable>("PlayRoom/Interactables/" + toy);
        var finger = new Finger(world);
        // Low on the screen the pull point lies under the floor: the body is driven into it every step.
        finger.Press(s.ScreenOf(it.transform.position));
        finger.MoveTo(new Vector2(900f, 120f), 30);
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            finger.Hold(1);
            lowest = MathF.Min(lowest, it.interactionTarget.position.Y);
        }
        Assert.True(lowest > 0.02f, $"{toy} sank into the floor while held, down to {lowest}");
        finger.MoveTo(new Vector2(640f, 650f), 15);
        finger.MoveTo(new Vector2(640f, 5f), 4);
        finger.Release();
        world.RunSeconds(3f);

        Assert.True(it.interactionTarget.position.Y > 0f, $"{toy} went through the floor: {it.interactionTarget.position}");
        Assert.True(it.interactableRigidbody!.velocity.Length() < 0.1f, $"{toy} still moves");
    }
}
