/*
 * Feeds pointer and button input and steps the world after each feed, returning itself so that
 * gestures can be chained.
 */
using Kidloom.Engine.Devices;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Events;

/// <summary>Moves, presses and lifts the pointer as a person would, one frame per step.</summary>
public sealed class Finger(TestWorld world)
{
    public Vector2 position { get; private set; }

    /// <summary>
    /// Counting from 1 makes the last step land exactly on the target: 0 to 10 in 5 frames visits
    /// 2, 4, 6, 8, 10. Zero frames feeds nothing and leaves the position unchanged.
    /// </summary>
    public Finger MoveTo(float x, float y, int frames = 1)
    {
        Vector2 from = position, to = new(x, y);
        for (int i = 1; i <= frames; i++)
        {
            position = Vector2.Lerp(from, to, (float)i / frames);
            Input.FeedPointer(position);
            world.Step();
        }
        return this;
    }

    public Finger Press()
    {
        Input.FeedButton(0, true);
        world.Step();
        return this;
    }

    public Finger Release()
    {
        Input.FeedButton(0, false);
        world.Step();
        return this;
    }

    public Finger Tap(float x, float y) => MoveTo(x, y).Press().Release();

    public Finger Drag(float fromX, float fromY, float toX, float toY, int frames = 5) =>
        MoveTo(fromX, fromY).Press().MoveTo(toX, toY, frames).Release();
}
