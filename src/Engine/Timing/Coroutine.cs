using System.Collections;

namespace Kidloom.Engine.Timing;

/// <summary>A running coroutine: a stack of enumerators (nested yields) and what it waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait
    {
        NextFrame,
        GameTime,
        RealTime,
        Until,
        While,
        EndOfFrame,
        FixedUpdate,
        Operation,
        Child,
    }

    internal readonly MonoBehaviour owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal Wait wait;
    internal int waitFrame;
    internal float resumeAt;
    internal Func<bool>? predicate;
    internal Scenes.AsyncOperation? operation;
    internal Coroutine? child;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    /// <summary>True once the coroutine finished or was stopped.</summary>
    public bool isDone { get; internal set; }
}
