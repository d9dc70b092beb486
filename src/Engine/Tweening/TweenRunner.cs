using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Tweening;

/// <summary>
/// Advances every top-level tween in its part of the frame. New tweens wait in a pending list until
/// the next pass of their update type, so a tween made inside a callback (or a zero-delay call) is
/// never run in the pass that made it. Each list keeps creation order, so of several tweens on one
/// property the newest writes last. Dead tweens are dropped and recycled while the list is walked.
/// </summary>
internal static class TweenRunner
{
    private static readonly TweenList s_pending = new();
    private static readonly TweenList[] s_active = { new(), new(), new() };
    private static readonly Action s_runNormal = RunNormal;
    private static readonly Action s_runLate = RunLate;
    private static readonly Action s_runFixed = RunFixed;
    private static int s_activeCount;

    static TweenRunner()
    {
        EngineLoop.AddSystem(FrameSystems.Tweens, s_runNormal);
        EngineLoop.AddSystem(FrameSystems.LateTweens, s_runLate);
        EngineLoop.AddSystem(FrameSystems.FixedTweens, s_runFixed);
        EngineLoop.AddResetHandler(Reset);
    }

    /// <summary>Live top-level tweens and sequences (children of sequences are not counted).</summary>
    public static int activeCount => s_activeCount;

    /// <summary>Schedules a freshly taken tween.</summary>
    public static void Schedule(TweenCore tween)
    {
        tween.scheduled = true;
        s_pending.Add(tween);
        s_activeCount++;
    }

    public static void OnTopLevelKilled() => s_activeCount--;

    /// <summary>A tween became a sequence's child: the sequence counts and runs it from now on.</summary>
    public static void OnAdopted() => s_activeCount--;

    private static void RunNormal() => Run(TweenUpdateType.Normal);
    private static void RunLate() => Run(TweenUpdateType.Late);
    private static void RunFixed() => Run(TweenUpdateType.Fixed);

    private static void Run(TweenUpdateType type)
    {
        TweenList list = s_active[(int)type];
        TakePending(type, list);

        float scaled = Time.deltaTime;
        float unscaled = type == TweenUpdateType.Fixed ? Time.fixedDeltaTime : Time.unscaledDeltaTime;
        TweenCore[] items = list.items;
        int n = list.count;
        int write = 0;
        for (int i = 0; i < n; i++)
        {
            TweenCore tween = items[i];
            if (tween.alive && tween.parent is null && tween.updateType != type)
            {
                // Moved to another part of the frame: it waits in pending for that pass.
                s_pending.Add(tween);
                continue;
            }
            if (Advance(tween, scaled, unscaled)) items[write++] = tween;
            else Release(tween);
        }

        // Tweens cannot be added to this list during the walk (they go to pending), so only the walked part moved.
        Array.Clear(items, write, n - write);
        list.count = write;
    }

    /// <summary>Runs one tween; false when it leaves this list.</summary>
    private static bool Advance(TweenCore tween, float scaled, float unscaled)
    {
        if (!tween.alive || tween.parent is not null) return false;
        if (tween.targetObject is not null && tween.targetObject.isDestroyed)
        {
            // The target went away: the tween dies quietly, with nothing left to write to.
            tween.Kill(false);
            return false;
        }
        if (!tween.playing || tween.complete) return true;
        if (!tween.playFired)
        {
            tween.playFired = true;
            tween.FirePlay();
            if (!tween.alive) return false;
            if (!tween.playing) return true;
        }
        tween.Goto(tween.position + (tween.ignoreTimeScale ? unscaled : scaled));
        return tween.alive;
    }

    private static void Release(TweenCore tween)
    {
        if (!tween.scheduled) return;
        tween.scheduled = false;
        if (!tween.alive && tween.parent is null) tween.Recycle();
    }

    private static void TakePending(TweenUpdateType type, TweenList into)
    {
        TweenCore[] items = s_pending.items;
        int n = s_pending.count;
        int write = 0;
        for (int i = 0; i < n; i++)
        {
            TweenCore tween = items[i];
            if (!tween.alive || tween.parent is not null)
            {
                tween.scheduled = true;
                Release(tween);
                continue;
            }
            tween.scheduled = true;
            if (tween.updateType == type) into.Add(tween);
            else items[write++] = tween;
        }
        Array.Clear(items, write, n - write);
        s_pending.count = write;
    }

    /// <summary>Calls <paramref name="visit"/> on every live top-level tween, in creation order per list.</summary>
    public static int ForEachLive(Func<TweenCore, object?, bool> match, object? key, Action<TweenCore>? visit)
    {
        int found = 0;
        found += Visit(s_pending, match, key, visit);
        for (int l = 0; l < s_active.Length; l++) found += Visit(s_active[l], match, key, visit);
        return found;
    }

    private static int Visit(TweenList list, Func<TweenCore, object?, bool> match, object? key, Action<TweenCore>? visit)
    {
        int found = 0;
        // The count is read each time round: a visit may kill tweens but never adds to this list.
        for (int i = 0; i < list.count; i++)
        {
            TweenCore tween = list.items[i];
            if (!tween.alive || tween.parent is not null || !match(tween, key)) continue;
            found++;
            visit?.Invoke(tween);
        }
        return found;
    }

    private static void Reset()
    {
        // Unlist everything first, so sequences recycle their children whatever the list order.
        Unlist(s_pending);
        foreach (TweenList list in s_active) Unlist(list);
        RecycleAndClear(s_pending);
        foreach (TweenList list in s_active) RecycleAndClear(list);
        s_activeCount = 0;
    }

    private static void Unlist(TweenList list)
    {
        for (int i = 0; i < list.count; i++) list.items[i].scheduled = false;
    }

    private static void RecycleAndClear(TweenList list)
    {
        for (int i = 0; i < list.count; i++)
        {
            TweenCore tween = list.items[i];
            if (tween.parent is null) tween.Recycle();
        }
        list.Clear();
    }
}
