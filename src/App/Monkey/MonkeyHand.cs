using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Timing;
using Object = Kidloom.Engine.Core.Object;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Tools;

namespace Kidloom.App.Monkey;

/// <summary>
/// The soak's finger: plans a child's gesture as one pointer state per frame and feeds it frame by
/// frame. Toys are aimed at where they are on screen; everything else lands anywhere.
/// </summary>
internal sealed class MonkeyHand
{
    private readonly System.Random _rng;
    private readonly List<(Vector2 at, bool down)> _frames = new(512);
    private readonly List<Interactable> _toys = new(64);
    private int _next;

    public MonkeyHand(System.Random rng) => _rng = rng;

    /// <summary>Feeds the next frame of the planned gesture; false when none is left.</summary>
    public bool Feed()
    {
        if (_next >= _frames.Count)
        {
            _frames.Clear();
            _next = 0;
            return false;
        }
        (Vector2 at, bool down) = _frames[_next++];
        Input.FeedPointer(at);
        Input.FeedButton(0, down);
        return true;
    }

    public void Tap(Vector2 at)
    {
        Add(at, false, 1);
        Add(at, true, 1);
        Add(at, false, 1);
    }

    /// <summary>Lifts the finger where it is and forgets the rest of the gesture.</summary>
    public void LetGo()
    {
        _frames.Clear();
        _next = 0;
        Input.FeedButton(0, false);
    }

    /// <summary>
    /// Taps the current room's door (or elevator button) that leads to <paramref name="target"/>, or
    /// any door; false when the room has none. The finger lands anywhere on the door, as a child's
    /// does, so a door half hidden behind furniture is still found after a few tries. With
    /// <paramref name="clearTheWay"/> the finger drags whatever stands in front of the door aside instead.
    /// </summary>
    public bool TapDoorTowards(LocationNavigationController here, LocationNavigationController? target, bool clearTheWay = false)
    {
        NavigationButton[] doors = here.GetComponentsInChildren<NavigationButton>();
        if (doors.Length == 0) return false;
        NavigationButton pick = Array.Find(doors, d => d.buttonLocation == target) ?? doors[_rng.Next(doors.Length)];
        Camera cam = Camera.main!;
        Vector3 world = pick.transform.position;
        if (pick.GetComponent<BoxCollider2D>() is { } box)
            world = pick.transform.TransformPoint(new Vector3(box.offset + box.size * new Vector2(Range(-0.4f, 0.4f), Range(-0.4f, 0.4f)), 0f));
        Vector3 s = cam.WorldToScreenPoint(world);
        var at = new Vector2(s.X, s.Y);
        if (s.Z <= 0f || at.X < 0f || at.Y < 0f || at.X > Screen.width || at.Y > Screen.height)
        {
            // Scroll towards it first: the finger drags the room against the way to the door, at
            // any height, as the middle of a narrow window can be all furniture.
            float way = world.X > cam.transform.position.X ? -1f : 1f;
            var from = new Vector2(Screen.width * 0.5f, Range(0.1f, 0.9f) * Screen.height);
            Drag(from, from + new Vector2(way * Screen.width * 0.4f, 0f), 20, 0);
            return true;
        }
        Idle(_rng.Next(5, 20));
        if (clearTheWay) Drag(at, Anywhere(), _rng.Next(15, 40), 0);
        else Tap(at);
        return true;
    }

    /// <summary>Plans one gesture of play in <paramref name="here"/> (or anywhere on the screen).</summary>
    public void Play(LocationNavigationController? here)
    {
        _toys.Clear();
        here?.GetComponentsInChildren(false, _toys);
        Interactable? toy = _toys.Count == 0 ? null : _toys[_rng.Next(_toys.Count)];
        Vector2 start = toy is not null && OnScreen(toy.gameObject, out Vector2 p) ? p : Anywhere();
        int kind = _rng.Next(100);
        if (kind < 20) Tap(_rng.Next(2) == 0 ? start : Anywhere());
        else if (kind < 50) Drag(start, Anywhere(), _rng.Next(10, 60), _rng.Next(0, 30));
        else if (kind < 60) Drag(start, start + Direction() * _rng.Next(200, 700), _rng.Next(3, 7), 0);
        else if (kind < 70) Hold(start, _rng.Next(90, 180));
        else if (kind < 85) Drag(start, new Vector2(_rng.Next(2) == 0 ? 2f : Screen.width - 2f, Range(0.1f, 0.9f) * Screen.height), _rng.Next(15, 40), _rng.Next(40, 150));
        else Drag(Anywhere(), Anywhere(), _rng.Next(15, 40), 0);
        Idle(_rng.Next(0, 20));
    }

    private void Drag(Vector2 from, Vector2 to, int frames, int hold)
    {
        Add(from, false, 1);
        Add(from, true, 1);
        for (int i = 1; i <= frames; i++) Add(Vector2.Lerp(from, to, (float)i / frames), true, 1);
        for (int i = 0; i < hold; i++) Add(to + Tremble(), true, 1);
        Add(to, false, 1);
    }

    private void Hold(Vector2 at, int frames)
    {
        Add(at, false, 1);
        for (int i = 0; i < frames; i++) Add(at + Tremble(), true, 1);
        Add(at, false, 1);
    }

    private void Idle(int frames)
    {
        Vector2 at = _frames.Count > 0 ? _frames[^1].at : Centre();
        Add(at, false, frames);
    }

    private void Add(Vector2 at, bool down, int frames)
    {
        for (int i = 0; i < frames; i++) _frames.Add((at, down));
    }

    // A child's finger is never quite still.
    private Vector2 Tremble() => new(Range(-1.5f, 1.5f), Range(-1.5f, 1.5f));

    private Vector2 Anywhere() => new(Range(0.01f, 0.99f) * Screen.width, Range(0.01f, 0.99f) * Screen.height);

    private Vector2 Direction()
    {
        float a = Range(0f, MathF.Tau);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static Vector2 Centre() => new(Screen.width * 0.5f, Screen.height * 0.5f);

    private float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    private static bool OnScreen(GameObject go, out Vector2 at) =>
        ScreenPoints.TryGetScreenPoint(go, out at) && at.X >= 0f && at.Y >= 0f && at.X <= Screen.width && at.Y <= Screen.height;
}
