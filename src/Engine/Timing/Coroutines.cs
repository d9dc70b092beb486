/*
 * Keeps started coroutines in one static list and advances them from three passes: frame, end of
 * frame and fixed step. Start runs a coroutine to its first yield at once. After that RunPass asks
 * ShouldResume whether the recorded wait is over, and Step runs the enumerators until they yield a
 * new wait or finish. Stop only marks a coroutine done; RunPass removes marked entries after its
 * loop, so indices stay valid while scripts start and stop coroutines.
 */
using System.Collections;

namespace Kidloom.Engine.Timing;

/// <summary>
/// Runs the coroutines of all scripts. A coroutine resumes at most once per frame, in the
/// coroutine pass after Update; end-of-frame and fixed-update waits resume in their own passes.
/// </summary>
internal static class Coroutines
{
    private static readonly List<Coroutine> s_live = new(128);
    private static bool s_needsCompact;

    /// <summary>
    /// Stopped coroutines count until the next pass removes them.
    /// </summary>
    public static int liveCount => s_live.Count;

    public static Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine could not start because {owner.name} is inactive.");
            // The caller still gets an object, already done, so a coroutine that yields it resumes
            // in the next frame instead of waiting forever.
            co.isDone = true;
            return co;
        }
        // Added before the first step, so a StopAll called by the routine itself finds it.
        s_live.Add(co);
        Step(co);
        return co;
    }

    public static void Stop(Coroutine co)
    {
        if (co.isDone) return;
        co.isDone = true;
        s_needsCompact = true;
    }

    public static void StopAll(MonoBehaviour owner)
    {
        for (int i = 0; i < s_live.Count; i++)
        {
            if (ReferenceEquals(s_live[i].owner, owner)) Stop(s_live[i]);
        }
    }

    /// <summary>The pass after Update: resumes coroutines waiting for a frame, time, a condition, an operation or another coroutine.</summary>
    public static void RunFramePass() => RunPass(endOfFrame: false, fixedStep: false);

    public static void RunEndOfFramePass() => RunPass(endOfFrame: true, fixedStep: false);

    public static void RunFixedPass() => RunPass(endOfFrame: false, fixedStep: true);

    private static void RunPass(bool endOfFrame, bool fixedStep)
    {
        // The count is fixed before the loop: a coroutine started during the pass has already run
        // its first step and must not run again in it.
        int n = s_live.Count;
        for (int i = 0; i < n; i++)
        {
            Coroutine co = s_live[i];
            if (co.isDone) continue;
            if (co.owner.isDestroyed)
            {
                Stop(co);
                continue;
            }
            if (ShouldResume(co, endOfFrame, fixedStep)) Step(co);
        }
        if (s_needsCompact)
        {
            s_live.RemoveAll(static c => c.isDone);
            s_needsCompact = false;
        }
    }

    private static bool ShouldResume(Coroutine co, bool endOfFrame, bool fixedStep)
    {
        // These two passes do not check waitFrame. A coroutine that yields WaitForEndOfFrame in
        // the frame pass can therefore resume in the same frame.
        if (endOfFrame) return co.wait == Coroutine.Wait.EndOfFrame;
        if (fixedStep) return co.wait == Coroutine.Wait.FixedUpdate;
        // A wait recorded in frame 10 ends in frame 11 at the earliest, even for zero seconds or
        // an operation that is already done.
        if (Time.frameCount <= co.waitFrame) return false;
        return co.wait switch
        {
            Coroutine.Wait.NextFrame => true,
            Coroutine.Wait.GameTime => Time.time >= co.resumeAt,
            Coroutine.Wait.RealTime => Time.unscaledTime >= co.resumeAt,
            Coroutine.Wait.Until => co.predicate!(),
            Coroutine.Wait.While => !co.predicate!(),
            Coroutine.Wait.Operation => co.operation!.isDone,
            Coroutine.Wait.Child => co.child!.isDone,
            _ => false,
        };
    }

    private static void Step(Coroutine co)
    {
        while (!co.isDone)
        {
            IEnumerator top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole coroutine, outer enumerators included, while the
                // pass goes on with the others.
                Debug.LogException(e, co.owner);
                Stop(co);
                return;
            }
            // The routine may have stopped itself during MoveNext; whatever it yielded then no
            // longer counts.
            if (co.isDone) return;
            if (!moved)
            {
                // When a nested enumerator ends, the loop continues its outer one at once, so
                // nesting costs no extra frame.
                co.stack.Pop();
                if (co.stack.Count == 0)
                {
                    Stop(co);
                    return;
                }
                continue;
            }
            co.waitFrame = Time.frameCount;
            switch (top.Current)
            {
                case null:
                    co.wait = Coroutine.Wait.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.wait = Coroutine.Wait.GameTime;
                    // At time 12 a wait of 0.5 gives 12.5, and the first frame pass at or after
                    // that time resumes the coroutine.
                    co.resumeAt = Time.time + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.wait = Coroutine.Wait.RealTime;
                    co.resumeAt = Time.unscaledTime + w.waitTime;
                    return;
                case WaitUntil w:
                    co.wait = Coroutine.Wait.Until;
                    co.predicate = w.predicate;
                    return;
                case WaitWhile w:
                    co.wait = Coroutine.Wait.While;
                    co.predicate = w.predicate;
                    return;
                case WaitForEndOfFrame:
                    co.wait = Coroutine.Wait.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.wait = Coroutine.Wait.FixedUpdate;
                    return;
                case Scenes.AsyncOperation op:
                    co.wait = Coroutine.Wait.Operation;
                    co.operation = op;
                    return;
                case Coroutine child:
                    // Stopping or failing also sets isDone, so the parent resumes in those cases
                    // too. A child started by its parent sits later in the list, so the parent
                    // notices its end in a later frame pass.
                    co.wait = Coroutine.Wait.Child;
                    co.child = child;
                    return;
                case IEnumerator nested:
                    // The nested enumerator starts in this same call; no wait is recorded until it
                    // yields one.
                    co.stack.Push(nested);
                    continue;
                default:
                    // An unrecognised value, such as a number, waits one frame like null.
                    co.wait = Coroutine.Wait.NextFrame;
                    return;
            }
        }
    }

    public static void Reset()
    {
        s_live.Clear();
        s_needsCompact = false;
    }
}
