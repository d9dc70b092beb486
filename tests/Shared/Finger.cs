using Kidloom.Engine.Core;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Xunit;

namespace Kidloom.Tests;

/// <summary>
/// One finger on the headless pointer, moving, pressing and lifting as a person would: every call
/// steps the world, so tests read as the steps a child takes.
/// </summary>
public sealed class Finger(TestWorld world)
{
    private int _wiggle = 1;

    public Vector2 position { get; private set; }

    /// <summary>Slides to <paramref name="to"/> in <paramref name="frames"/> equal steps (one drag update each).</summary>
    public Finger MoveTo(Vector2 to, int frames = 1)
    {
        Vector2 from = position;
        for (int i = 1; i <= frames; i++)
        {
            position = Vector2.Lerp(from, to, (float)i / frames);
            Input.FeedPointer(position);
            world.Step();
        }
        return this;
    }

    public Finger MoveTo(float x, float y, int frames = 1) => MoveTo(new Vector2(x, y), frames);

    /// <summary>Presses where the finger is.</summary>
    public Finger Press()
    {
        Input.FeedButton(0, true);
        world.Step();
        return this;
    }

    /// <summary>Comes down at <paramref name="at"/> and presses in the same frame, as a touch does.</summary>
    public Finger Press(Vector2 at)
    {
        position = at;
        Input.FeedPointer(at);
        return Press();
    }

    /// <summary>Stays put but trembles half a pixel, as a real finger does, so each frame is a drag update.</summary>
    public Finger Hold(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _wiggle = -_wiggle;
            Input.FeedPointer(position + new Vector2(_wiggle * 0.5f, 0f));
            world.Step();
        }
        Input.FeedPointer(position);
        return this;
    }

    public Finger Release()
    {
        Input.FeedButton(0, false);
        world.Step();
        return this;
    }

    /// <summary>Moves over <paramref name="at"/> (one frame, so hover comes first), presses, lifts.</summary>
    public Finger Tap(Vector2 at) => MoveTo(at).Press().Release();

    public Finger Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Taps the middle of the active object at the scene path <paramref name="path"/>; fails the test if it is not on screen.</summary>
    public Finger Tap(string path)
    {
        GameObject target = SceneManager.FindByPath(path, includeInactive: false) ?? throw new InvalidOperationException(path + " is not in the scene");
        Assert.True(ScreenPoints.TryGetScreenPoint(target, out Vector2 point), path + " is on screen");
        return Tap(point);
    }

    /// <summary>Picks up what is under <paramref name="from"/>, carries it to <paramref name="to"/>, lingers <paramref name="hold"/> frames, lets go.</summary>
    public Finger Drag(Vector2 from, Vector2 to, int frames = 20, int hold = 10) =>
        Press(from).MoveTo(to, frames).Hold(hold).Release();

    /// <summary>A quick swipe: moves to the start, presses, slides and lifts without lingering.</summary>
    public Finger Drag(float fromX, float fromY, float toX, float toY, int frames = 5) =>
        MoveTo(fromX, fromY).Press().MoveTo(toX, toY, frames).Release();
}
