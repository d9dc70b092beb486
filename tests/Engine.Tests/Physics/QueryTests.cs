/*
 * Pins down the geometry and the contract of the physics queries: casts, overlaps, closest points,
 * layer masks, result order, full result arrays, bad input and allocation. Each test opens a
 * TestWorld, places colliders at round coordinates and compares the answers with distances worked
 * out by hand. Except in the allocation test, no step runs before the query, so colliders must be
 * visible as soon as they are created or changed. The Physics alias has to stay inside the
 * namespace, where it takes precedence over the namespace of the same name.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Physics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Physics.PhysicsFixture;

namespace Kidloom.Engine.Tests.Physics;

using Physics = Kidloom.Engine.Physics.Physics;

public class QueryTests
{
    private const int ReceiverLayer = 13;

    [Fact]
    public void A_sphere_cast_with_a_layer_mask_returns_all_three_overlapping_receivers_and_none_of_another_layer()
    {
        using var world = new TestWorld();
        // Three receivers that overlap each other around the drop point, one decoy on another layer.
        var names = new HashSet<string>();
        for (int i = 0; i < 3; i++)
        {
            BoxCollider r = StaticBox("Receiver" + i, new Vector3(0.2f * i, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f), ReceiverLayer);
            r.isTrigger = i == 1; // triggers are hit too
            names.Add(r.name);
        }
        // Lies in the sphere's path as well, so only the mask can keep it out of the results.
        StaticBox("Decoy", new Vector3(0.1f, 0f, 0.1f), new Vector3(0.5f, 0.5f, 0.5f), layer: 0);
        var hits = new RaycastHit[10];

        // The box tops are at 0.25, so the sphere touches them after 2 - 0.25 - 0.1 = 1.65. All
        // three tie at that distance, which is why the names are compared as a set.
        int n = Physics.SphereCastNonAlloc(new Vector3(0.2f, 2f, 0f), 0.1f, Vector3.UnitY * -1f, hits, 5f, 1 << ReceiverLayer);

        Assert.Equal(3, n);
        Assert.Equal(names, hits.Take(n).Select(h => h.collider.name).ToHashSet());
        for (int i = 1; i < n; i++) Assert.True(hits[i - 1].distance <= hits[i].distance, "hits come nearest first");
        Assert.All(hits.Take(n), h => Assert.InRange(h.distance, 1.5f, 1.7f));
    }

    [Fact]
    public void A_sphere_cast_reports_receivers_it_starts_inside_at_distance_zero_and_keeps_the_nearest_when_the_array_is_full()
    {
        using var world = new TestWorld();
        StaticBox("Around", Vector3.Zero, Vector3.One, ReceiverLayer);
        for (int i = 0; i < 5; i++) StaticBox("Far" + i, new Vector3(0f, 0f, 3f + i), new Vector3(0.5f, 0.5f, 0.5f), ReceiverLayer);
        var hits = new RaycastHit[3];

        // Six boxes lie on the path but the array holds three, so Far2 to Far4 must be dropped. An
        // initial overlap has no surface contact to report; its distance is 0 and its normal is
        // the reversed cast direction.
        int n = Physics.SphereCastNonAlloc(Vector3.Zero, 0.2f, Vector3.UnitZ, hits, 20f, 1 << ReceiverLayer);

        Assert.Equal(3, n);
        Assert.Equal(new[] { "Around", "Far0", "Far1" }, hits.Select(h => h.collider.name));
        Assert.Equal(0f, hits[0].distance);
        Assert.Equal(-Vector3.UnitZ, hits[0].normal);
        Assert.Equal(2.55f, hits[1].distance, 2); // face at 2.75 minus the radius
    }

    /// <summary>
    /// The targets sit at z 5 with a half size or radius of 0.5, and the cast sphere has radius
    /// 0.25. Box edge: x 0.6 is 0.1 outside the edge, so the centre stops sqrt(0.0625 - 0.01) =
    /// 0.23 before z 4.5, with normal x 0.1 / 0.25 = 0.4. Sphere side: the centres are 0.75 apart
    /// at contact, giving 5 - 0.45 = 4.55 and normal x 0.6 / 0.75 = 0.8.
    /// </summary>
    public static TheoryData<string, float, float, float> SweepCases => new()
    {
        // target, start x, expected distance, expected normal x
        { "box face", 0.2f, 4.25f, 0f },
        { "box edge", 0.6f, 4.5f - MathF.Sqrt(0.25f * 0.25f - 0.1f * 0.1f), 0.4f },
        { "sphere", 0f, 4.25f, 0f },
        { "sphere side", 0.6f, 5f - MathF.Sqrt(0.75f * 0.75f - 0.6f * 0.6f), 0.8f },
        { "capsule", 0f, 4.25f, 0f },
    };

    [Theory]
    [MemberData(nameof(SweepCases))]
    public void A_sphere_cast_meets_faces_edges_and_round_shapes_at_the_exact_distance(string target, float startX, float distance, float normalX)
    {
        using var world = new TestWorld();
        var go = new GameObject(target);
        go.transform.position = new Vector3(0f, 0f, 5f);
        // The start of the case name picks the collider, and a name with neither prefix becomes a
        // capsule, so new cases must follow the same naming.
        if (target.StartsWith("box", StringComparison.Ordinal)) go.AddComponent<BoxCollider>();
        else if (target.StartsWith("sphere", StringComparison.Ordinal)) go.AddComponent<SphereCollider>();
        else
        {
            CapsuleCollider capsule = go.AddComponent<CapsuleCollider>();
            capsule.direction = 0;
        }
        // Room for two, so that a collider reported twice would show up in the count.
        var hits = new RaycastHit[2];

        Assert.Equal(1, Physics.SphereCastNonAlloc(new Vector3(startX, 0f, 0f), 0.25f, Vector3.UnitZ, hits, 10f, ~0));
        Assert.Equal(distance, hits[0].distance, 2);
        Assert.Equal(normalX, hits[0].normal.X, 1);
        Assert.True(hits[0].normal.Z < 0f, "the normal faces back along the cast");
    }

    [Fact]
    public void A_ray_finds_the_nearest_hit_within_its_distance_and_mask_and_not_what_it_starts_inside()
    {
        using var world = new TestWorld();
        StaticBox("Inside", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        StaticBox("Near", new Vector3(0f, 0f, 2f), Vector3.One, layer: 3);
        StaticBox("Far", new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit, 100f, ~0));
        Assert.Equal("Near", hit.collider.name);
        Assert.Equal(1.5f, hit.distance, 3);
        Assert.Equal(new Vector3(0f, 0f, 1.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
        Assert.Equal(hit.collider.transform, hit.transform);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, ~(1 << 3)));
        Assert.Equal("Far", hit.collider.name);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 1.4f, ~0), "the nearest face is beyond the distance");

        // Three boxes are on the line but two are counted: a ray skips the box it starts inside,
        // whereas a sphere cast reports it at distance 0.
        var all = new RaycastHit[8];
        Assert.Equal(2, Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), all, 100f, ~0));
    }

    [Fact]
    public void Overlaps_find_what_they_touch_and_obey_the_mask()
    {
        using var world = new TestWorld();
        StaticBox("A", Vector3.Zero, Vector3.One, ReceiverLayer);
        StaticBox("B", new Vector3(1.2f, 0f, 0f), Vector3.One, layer: 0);
        StaticBox("Turned", new Vector3(0f, 0f, 3f), Vector3.One).transform.rotation = Rotation.Euler(0f, 45f, 0f);
        var found = new Collider[4];

        // The sphere spans x 0.4 to 0.8, reaching A, which ends at 0.5, and B, which starts at
        // 0.7. With no mask given, layers 13 and 0 are both searched.
        Assert.Equal(2, Physics.OverlapSphereNonAlloc(new Vector3(0.6f, 0f, 0f), 0.2f, found));
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(0.6f, 0f, 0f), 0.2f, found, 1 << ReceiverLayer));
        Assert.Equal("A", found[0].name);
        Assert.False(Physics.CheckSphere(new Vector3(0f, 2f, 0f), 0.4f));

        // The 45° box reaches 0.707 towards -Z; an upright query box just short of that misses only when not turned.
        Assert.Equal(1, Physics.OverlapBoxNonAlloc(new Vector3(0f, 0f, 2.2f), new Vector3(0.1f), found, Quaternion.Identity, ~0));
        // The query's nearest corner is at x 0.45, z 2.55. The turned box covers |x| + |z - 3| up
        // to 0.707, and 0.45 + 0.45 = 0.9 lies outside; an unturned box would reach x 0.5, z 2.5
        // and be hit.
        Assert.Equal(0, Physics.OverlapBoxNonAlloc(new Vector3(0.55f, 0f, 2.45f), new Vector3(0.1f), found, Quaternion.Identity, ~0));
    }

    [Fact]
    public void A_collider_answers_its_own_closest_point_and_ray()
    {
        using var world = new TestWorld();
        BoxCollider box = StaticBox("Box", new Vector3(0f, 0f, 2f), Vector3.One);
        Assert.Equal(new Vector3(0.5f, 0f, 2f), box.ClosestPoint(new Vector3(3f, 0f, 2f)));
        // A point inside the box is its own closest point; it is not pushed out to a face.
        Assert.Equal(new Vector3(0.1f, 0.1f, 2f), box.ClosestPoint(new Vector3(0.1f, 0.1f, 2f)));
        Assert.True(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out RaycastHit hit, 5f));
        Assert.Equal(1.5f, hit.distance, 3);
        Assert.False(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _, 5f));
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        using var world = new TestWorld();
        // A grid of ten by five boxes, one unit apart. The sphere cast runs along the row at z 2
        // and meets its ten boxes, exactly filling hits, so the measured path includes a full
        // array.
        for (int i = 0; i < 50; i++) StaticBox("R" + i, new Vector3(i % 10, 0f, i / 10), new Vector3(0.5f, 0.5f, 0.5f), ReceiverLayer);
        // Result arrays are created once, outside Query, so that only allocations made by the
        // queries can be counted.
        var hits = new RaycastHit[10];
        var found = new Collider[10];
        world.Step();
        void Query()
        {
            Physics.SphereCastNonAlloc(new Vector3(-1f, 0f, 2f), 0.3f, Vector3.UnitX, hits, 20f, 1 << ReceiverLayer);
            Physics.Raycast(new Vector3(-1f, 0f, 2f), Vector3.UnitX, out _, 20f, ~0);
            Physics.OverlapSphereNonAlloc(new Vector3(3f, 0f, 3f), 1f, found, ~0);
            Physics.CheckSphere(new Vector3(3f, 0f, 3f), 1f, ~0);
        }
        for (int i = 0; i < 100; i++) Query();
        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 100; i++) Query();
        }));
    }

    /// <summary>
    /// The rows are a NaN direction, a negative distance and a zero direction. A zero vector cannot
    /// be normalised: dividing by its length would spread NaN through the later arithmetic.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(0f, 1f)]
    public void Bad_query_input_finds_nothing_instead_of_failing(float directionX, float maxDistance)
    {
        using var world = new TestWorld();
        StaticBox("Box", new Vector3(2f, 0f, 0f), Vector3.One);
        var dir = new Vector3(directionX, 0f, 0f);
        Assert.False(Physics.Raycast(Vector3.Zero, dir, maxDistance, ~0));
        Assert.Equal(0, Physics.SphereCastNonAlloc(Vector3.Zero, 0.1f, dir, new RaycastHit[2], maxDistance, ~0));
    }
}
