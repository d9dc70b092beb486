using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Mathematics;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Events;

/// <summary>A world with an event system, a screen-rectangle raycaster, a finger and one shared event log.</summary>
public sealed class PointerFixture : IDisposable
{
    public PointerFixture()
    {
        world = new TestWorld();
        finger = new Finger(world);
        system = new GameObject("EventSystem").AddComponent<EventSystem>();
        raycaster = new GameObject("Raycaster").AddComponent<ScreenRectRaycaster>();
    }

    public TestWorld world { get; }
    public Finger finger { get; }
    public EventSystem system { get; }
    public ScreenRectRaycaster raycaster { get; }
    public List<string> log { get; } = new();

    /// <summary>An object with a recorder of type T writing to the shared log, hit inside <paramref name="area"/> when given.</summary>
    public GameObject Make<T>(string name, Transform? parent = null, Rect? area = null, float distance = 10f) where T : MonoBehaviour, new()
    {
        GameObject go = MakePlain(name, parent, area, distance);
        T recorder = go.AddComponent<T>();
        switch (recorder)
        {
            case EventRecorder r: r.log = log; break;
            case ClickRecorder c: c.log = log; break;
            case DragRecorder d: d.log = log; break;
        }
        return go;
    }

    /// <summary>An object without handlers, hit inside <paramref name="area"/> when given.</summary>
    public GameObject MakePlain(string name, Transform? parent = null, Rect? area = null, float distance = 10f)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        if (area is Rect a) raycaster.Add(go, a, distance);
        return go;
    }

    /// <summary>The log without enter and exit, which most gestures do not care about.</summary>
    public string[] presses => log.Where(l => !l.EndsWith(":enter", StringComparison.Ordinal) && !l.EndsWith(":exit", StringComparison.Ordinal)).ToArray();

    public void Dispose() => world.Dispose();
}
