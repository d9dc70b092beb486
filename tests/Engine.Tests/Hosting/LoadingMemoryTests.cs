/*
 * Checks how overlapping builds are counted: Begin raises LoadingMemory.busy, End lowers it, and
 * memory is trimmed when the last build ends. The counters are static, so trims is compared with a
 * value read beforehand, while busy is back at zero in a new TestWorld.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Hosting;

public class LoadingMemoryTests
{
    /// <summary>Builds behind the title from its first frame until it is destroyed, as the room furnisher does.</summary>
    private sealed class Builder : MonoBehaviour
    {
        protected override void Awake() => LoadingMemory.Begin();
        protected override void OnDestroy() => LoadingMemory.End();
    }

    [Fact]
    public void The_memory_is_given_back_once_when_the_last_of_overlapping_builds_ends()
    {
        using var world = new TestWorld();
        var rooms = new GameObject("Rooms").AddComponent<Builder>();
        var sounds = new GameObject("Sounds").AddComponent<Builder>();
        world.Step();
        int trims = LoadingMemory.trims, collections = GC.CollectionCount(GC.MaxGeneration);
        Assert.Equal(2, LoadingMemory.busy);

        // One of two builds ends here, so busy stays above zero and no trim may happen yet.
        Object.Destroy(rooms.gameObject);
        world.Step();
        Assert.Equal(trims, LoadingMemory.trims);

        // Destroys the component alone, not its object; OnDestroy still calls End, and this is the
        // last open build.
        Object.Destroy(sounds);
        world.Step();
        Assert.Equal(trims + 1, LoadingMemory.trims);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections, "a full collection gave the memory back");
        Assert.Equal(0, LoadingMemory.busy);
    }

    [Fact]
    public void An_end_without_a_begin_is_logged_and_ignored_and_a_reset_forgets_builds_under_way()
    {
        using (var world = new TestWorld())
        {
            int trims = LoadingMemory.trims;
            LoadingMemory.End();
            Assert.Equal(trims, LoadingMemory.trims);
            Assert.Equal(0, LoadingMemory.busy);
            Assert.Contains(world.log.warnings, w => w.Contains("without a Begin"));
            // Left open as the world is disposed, so busy would read 1 below if it carried over.
            LoadingMemory.Begin();
        }
        using var next = new TestWorld();
        Assert.Equal(0, LoadingMemory.busy);
    }
}
