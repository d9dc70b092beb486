using Kidloom.Engine.Scenes;

namespace Kidloom.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and tests
/// false, so game code can hold references to things that may go away and simply check them.
/// </summary>
public abstract class Object
{
    private static int s_nextInstanceId;
    private readonly int _instanceId = Interlocked.Increment(ref s_nextInstanceId);

    /// <summary>True once the object was destroyed (at the end of the frame it was asked to go).</summary>
    internal bool isDestroyed;

    /// <summary>True from <see cref="Destroy"/> until the end of the frame.</summary>
    internal bool isPendingDestroy;

    public virtual string name { get; set; } = "";

    public int GetInstanceID() => _instanceId;

    /// <summary>Destroys the object at the end of the frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj.isDestroyed) return;
        Destruction.Schedule(obj, delay);
    }

    /// <summary>Destroys at once. Meant for tests and tools; play code uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.isDestroyed) return;
        Destruction.DestroyNow(obj);
    }

    /// <summary>The first component of type T (class or interface) on an active object of a loaded scene.</summary>
    public static T? FindFirstObjectByType<T>() where T : class => SceneManager.FindFirst<T>(includeInactive: false);

    public static T? FindAnyObjectByType<T>() where T : class => FindFirstObjectByType<T>();

    /// <summary>Every component of type T in the loaded scenes. Allocates: not for frame code.</summary>
    public static T[] FindObjectsByType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        SceneManager.FindAll(list, includeInactive);
        return list.ToArray();
    }

    public static bool operator ==(Object? a, Object? b)
    {
        bool aNull = a is null || a.isDestroyed;
        bool bNull = b is null || b.isDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? obj) => obj is not null && !obj.isDestroyed;

    public override bool Equals(object? other)
    {
        if (other is null) return isDestroyed;
        return other is Object o && this == o;
    }

    public override int GetHashCode() => _instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";
}
