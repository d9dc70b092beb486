/*
 * Checks how a raycaster on a camera object turns a screen point into a list of hit objects for
 * the event system. MakeCamera supplies the camera and raycaster, boxes are placed along the Z
 * axis in front of it, and the caller's list receives the results.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Rendering;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Physics.PhysicsFixture;

namespace Kidloom.Engine.Tests.Physics;

public class PhysicsRaycasterTests
{
    /// <summary>
    /// The camera sits at Z = -10 and the tests rely on it looking towards +Z, so a smaller Z means
    /// nearer.
    /// </summary>
    private static PhysicsRaycaster MakeCamera()
    {
        var go = new GameObject("Main Camera");
        go.transform.position = new Vector3(0f, 0f, -10f);
        go.AddComponent<Camera>();
        return go.AddComponent<PhysicsRaycaster>();
    }

    [Fact]
    public void Reports_every_collider_under_the_point_nearest_first_on_the_event_layers()
    {
        using var world = new TestWorld();
        PhysicsRaycaster raycaster = MakeCamera();
        // Sets every bit except that of layer 6.
        raycaster.eventMask = ~(1 << 6);
        StaticBox("Far", new Vector3(0f, 0f, 5f), Vector3.One);
        BoxCollider zone = StaticBox("Zone", new Vector3(0f, 0f, 0f), Vector3.One);
        zone.isTrigger = true;
        // This box is the nearest to the camera, so it would come first in the results if the
        // event mask were not applied.
        StaticBox("Hidden", new Vector3(0f, 0f, -3f), Vector3.One, layer: 6);
        StaticBox("Aside", new Vector3(4f, 0f, 0f), Vector3.One);
        var results = new List<RaycastResult>();
        var center = new Vector2(640f, 360f);

        raycaster.Raycast(center, results);

        Assert.Equal(new[] { "Zone", "Far" }, results.Select(r => r.gameObject!.name));
        Assert.All(results, r => Assert.Same(raycaster, r.module));
        Assert.Equal(new[] { 0, 1 }, results.Select(r => r.index));
        RaycastResult first = results[0];
        // The zone is a unit box at the origin, so its face towards the camera lies at Z = -0.5.
        // Being a trigger does not hide it.
        Assert.Equal(new Vector3(0f, 0f, -0.5f), first.worldPosition);
        Assert.Equal(-Vector3.UnitZ, first.worldNormal);
        Assert.Equal(center, first.screenPosition);
        Assert.True(first.distance < results[1].distance);
        Assert.Equal(1, raycaster.sortOrderPriority);
        Assert.Same(raycaster.GetComponent<Camera>(), raycaster.eventCamera);
    }

    [Fact]
    public void Finds_nothing_outside_the_screen_or_without_an_enabled_camera()
    {
        using var world = new TestWorld();
        PhysicsRaycaster raycaster = MakeCamera();
        StaticBox("Box", Vector3.Zero, Vector3.One);
        var results = new List<RaycastResult>();

        // The point is left of the screen edge, so nothing may be added although a box stands in
        // view.
        raycaster.Raycast(new Vector2(-5f, 360f), results);
        Assert.Empty(results);

        raycaster.GetComponent<Camera>()!.enabled = false;
        raycaster.Raycast(new Vector2(640f, 360f), results);
        Assert.Empty(results);

        // Without a camera on its object the raycaster has no event camera, and it must return
        // quietly instead of throwing.
        var bare = new GameObject("NoCamera").AddComponent<PhysicsRaycaster>();
        bare.Raycast(new Vector2(640f, 360f), results);
        Assert.Empty(results);
        Assert.Null(bare.eventCamera);
    }
}
