/*
 * Checks that pointer gestures over 2D colliders allocate no memory once the code has warmed up.
 * It builds a camera with a physics raycaster and a row of twenty toys, repeats a tap, a drag and
 * a move with one finger, and measures the bytes allocated.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Events;

public class PointerAllocationTests
{
    [Fact]
    public void Taps_and_drags_over_flat_colliders_allocate_nothing_once_warm()
    {
        using var world = new TestWorld();
        var finger = new Finger(world);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var cameraObject = new GameObject("Camera");
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Physics2DRaycaster>();
        var handlers = new List<CountingHandler>();
        for (int i = 0; i < 20; i++)
        {
            var parent = new GameObject("Shelf" + i);
            var go = new GameObject("Toy" + i);
            go.transform.SetParent(parent.transform, false);
            // The toys stand half a unit apart from x = -5 to 4.5, each 0.1 deeper than the last,
            // all in front of the camera at z = -10.
            go.transform.position = new Vector3(-5f + i * 0.5f, 0f, i * 0.1f);
            go.AddComponent<BoxCollider2D>();
            handlers.Add(go.AddComponent<CountingHandler>());
        }

        void Gestures()
        {
            finger.Tap(400f, 360f).Drag(500f, 360f, 800f, 380f, frames: 10).MoveTo(1200f, 700f);
        }

        // Run before measuring, so one-time costs of the first gestures are not counted.
        Gestures();
        Gestures();
        long allocated = Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 20; i++) Gestures();
        });

        // Without this check the test could pass with gestures that hit nothing and so had nothing
        // to allocate.
        Assert.True(handlers.Sum(h => h.clicks) >= 20 && handlers.Sum(h => h.endDrags) >= 20, "the gestures reached the toys");
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 20 rounds of gestures");
    }
}
