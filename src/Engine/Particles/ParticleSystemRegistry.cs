using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Particles;

/// <summary>
/// The systems that have something to do (emitting or with live particles), updated once a frame
/// after the animators; the drawer reads the same list. Systems with nothing left to do leave it.
/// Only the engine adds and removes; a renderer reads <see cref="items"/>.
/// </summary>
public static class ParticleSystemRegistry
{
    private static ParticleSystem?[] s_items = new ParticleSystem?[64];
    private static int s_count;
    private static int s_holes;
    private static readonly Action s_update = UpdateAll;
    private static uint s_seedCounter;

    static ParticleSystemRegistry()
    {
        EngineLoop.AddSystem(FrameSystems.Particles, s_update);
        EngineLoop.AddResetHandler(Reset);
    }

    /// <summary>Live systems, with holes (nulls) where systems left during this frame.</summary>
    public static ReadOnlySpan<ParticleSystem?> items => s_items.AsSpan(0, s_count);

    /// <summary>A different, repeatable seed for every new system since the last reset.</summary>
    internal static uint NextSeed() => unchecked(++s_seedCounter * 2654435761u);

    internal static void Add(ParticleSystem system)
    {
        if (system.registrySlot >= 0) return;
        if (s_count == s_items.Length) Array.Resize(ref s_items, s_items.Length * 2);
        system.registrySlot = s_count;
        s_items[s_count++] = system;
    }

    internal static void Remove(ParticleSystem system)
    {
        int slot = system.registrySlot;
        if (slot < 0) return;
        s_items[slot] = null;
        system.registrySlot = -1;
        s_holes++;
    }

    private static void UpdateAll()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        int n = s_count;
        for (int i = 0; i < n; i++)
        {
            ParticleSystem? ps = s_items[i];
            if (ps is null) continue;
            try
            {
                ps.Simulate(ps.main.useUnscaledTime ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Debug.LogException(e, ps);
            }
        }
        if (s_holes > 0) Compact();
    }

    private static void Compact()
    {
        int w = 0;
        for (int r = 0; r < s_count; r++)
        {
            ParticleSystem? ps = s_items[r];
            if (ps is null) continue;
            ps.registrySlot = w;
            s_items[w++] = ps;
        }
        Array.Clear(s_items, w, s_count - w);
        s_count = w;
        s_holes = 0;
    }

    private static void Reset()
    {
        for (int i = 0; i < s_count; i++)
        {
            if (s_items[i] is { } ps) ps.registrySlot = -1;
        }
        Array.Clear(s_items, 0, s_count);
        s_count = 0;
        s_holes = 0;
        s_seedCounter = 0;
    }
}
