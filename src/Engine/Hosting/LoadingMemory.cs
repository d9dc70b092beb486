namespace Kidloom.Engine.Hosting;

/// <summary>
/// Gives back the memory that building in the background leaves behind. Work that builds behind
/// the title (rooms, sounds) says when it begins and ends; when the last of it ends, one compacting
/// collection returns the freed pages to the system: the building's garbage peaks at some hundreds of
/// megabytes more than play holds, and the collector would otherwise keep them committed.
/// Main thread only.
/// </summary>
public static class LoadingMemory
{
    private static int s_busy;

    static LoadingMemory() => EngineLoop.AddResetHandler(static () => s_busy = 0);

    /// <summary>How many builds are under way.</summary>
    public static int busy => s_busy;

    /// <summary>How many times the memory has been given back (for tests and tools).</summary>
    public static int trims { get; private set; }

    public static void Begin() => s_busy++;

    /// <summary>Ends one build; after the last, the memory is given back (a pause of some tens of milliseconds, once).</summary>
    public static void End()
    {
        if (s_busy == 0)
        {
            Debug.LogWarning("LoadingMemory.End without a Begin; ignored.");
            return;
        }
        if (--s_busy > 0) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        trims++;
    }
}
