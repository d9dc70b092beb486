/*
 * Keeps the registered animators in one array and stores each one's index in its systemSlot, so
 * adding and removing need no search. Removing leaves a null hole instead of shifting entries,
 * because a Tick may remove animators while UpdateAll walks the array; the holes are closed after
 * the walk. The static constructor hooks the walk and the reset into EngineLoop.
 */
using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Animation;

/// <summary>
/// Updates every enabled animator once a frame, after scripts, coroutines and tweens. Animators
/// that are enabled during the walk start on the next frame; those disabled during it are skipped.
/// </summary>
internal static class AnimatorSystem
{
    private static Animator?[] s_items = new Animator?[64];
    private static int s_count;
    private static int s_holes;
    private static readonly Action s_update = UpdateAll;

    static AnimatorSystem()
    {
        EngineLoop.AddSystem(FrameSystems.Animators, s_update);
        EngineLoop.AddResetHandler(Reset);
    }

    public static int count => s_count - s_holes;

    public static void Add(Animator animator)
    {
        // A slot of 0 or more means already registered, so adding twice changes nothing.
        if (animator.systemSlot >= 0) return;
        if (s_count == s_items.Length) Array.Resize(ref s_items, s_items.Length * 2);
        animator.systemSlot = s_count;
        s_items[s_count++] = animator;
    }

    public static void Remove(Animator animator)
    {
        int slot = animator.systemSlot;
        if (slot < 0) return;
        s_items[slot] = null;
        animator.systemSlot = -1;
        s_holes++;
    }

    private static void UpdateAll()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        // Animators added by a Tick land at index n or later and wait a frame. The array field is
        // read afresh at each step because Add may replace it when growing.
        int n = s_count;
        for (int i = 0; i < n; i++)
        {
            Animator? a = s_items[i];
            if (a is null) continue;
            // Caught per animator, so one that throws does not stop those after it.
            try
            {
                a.Tick(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Debug.LogException(e, a);
            }
        }
        if (s_holes > 0) Compact();
    }

    private static void Compact()
    {
        int w = 0;
        for (int r = 0; r < s_count; r++)
        {
            Animator? a = s_items[r];
            if (a is null) continue;
            // For [A, null, C], C moves to index 1 and its slot follows. w never passes r, so no
            // unread entry is overwritten.
            a.systemSlot = w;
            s_items[w++] = a;
        }
        Array.Clear(s_items, w, s_count - w);
        s_count = w;
        s_holes = 0;
    }

    private static void Reset()
    {
        for (int i = 0; i < s_count; i++)
        {
            // Back to -1, or Add would ignore this animator later.
            if (s_items[i] is { } a) a.systemSlot = -1;
        }
        Array.Clear(s_items, 0, s_count);
        s_count = 0;
        s_holes = 0;
    }
}
