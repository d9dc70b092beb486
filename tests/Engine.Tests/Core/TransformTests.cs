/*
 * Checks how a Transform turns, places and parents objects, by comparing world and local values
 * with poses worked out by hand. AssertClose and AssertSameRotation hold the tolerances for
 * vectors and rotations. The tests that create GameObjects first open a TestWorld and dispose it
 * at the end. Several share MakeChain, which builds a two-level hierarchy with rotation and uneven
 * scale, so that a wrong order of scale, rotation and translation shows up as a wrong number.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Suits positions of a few units; angles read back from a quaternion are less exact, so those
    /// checks pass 1e-2 degrees instead.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The bound is strict, and a NaN distance compares as false, so a NaN component fails the
    /// check instead of slipping through.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation are the same turn, so the sign of the dot product is dropped.
    /// For unit quaternions the dot is the cosine of half the angle between them, so the limit of 1
    /// - 1e-5 lets through about half a degree.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");

    // Left-handed, Z then X then Y, positive turns clockwise looking along the axis.
    public static TheoryData<Vector3, Vector3, Vector3> KnownRotations => new()
    {
        { new Vector3(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(0, -90, 0), Vector3.UnitZ, -Vector3.UnitX },
        { new Vector3(0, 180, 0), Vector3.UnitZ, -Vector3.UnitZ },
        { new Vector3(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(-90, 0, 0), Vector3.UnitZ, Vector3.UnitY },
        { new Vector3(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new Vector3(0, 0, 90), Vector3.UnitY, -Vector3.UnitX },
        // Z first, then X: the X axis turned to +Y by Z is then tipped forward by X.
        { new Vector3(90, 0, 90), Vector3.UnitX, Vector3.UnitZ },
        // X first would leave +X alone and Y would send it to -Z; Z-X-Y sends it to +Y.
        { new Vector3(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        // X, then Y: forward tipped down stays down whatever the heading.
        { new Vector3(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(45, 90, 0), Vector3.UnitZ, Vector3.Normalize(new Vector3(1, -1, 0)) },
    };

    /// <summary>
    /// Each row is checked twice, on the bare quaternion and through a GameObject, so both must
    /// follow one convention. For (45, 90, 0), pitch first takes +Z to (0, -0.707, 0.707), then yaw
    /// swings the Z part onto +X, giving (0.707, -0.707, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(KnownRotations))]
    public void Euler_angles_turn_directions_the_way_our_convention_says(Vector3 euler, Vector3 direction, Vector3 expected)
    {
        AssertClose(expected, Vector3.Transform(direction, Rotation.Euler(euler)));

        using var world = new TestWorld();
        var go = new GameObject("Turned");
        go.transform.eulerAngles = euler;
        AssertClose(expected, go.transform.TransformDirection(direction));
    }

    /// <summary>
    /// The last two rows sit at X = 90 and X = 270, where yaw and roll turn about the same line and
    /// many angle triples describe one rotation.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 250, 0)]
    [InlineData(0, 0, 300)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 350)]
    [InlineData(300, 45, 10)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 120, 0)]
    public void ToEuler_reads_back_a_rotation_in_zero_to_360(float x, float y, float z)
    {
        Quaternion q = Rotation.Euler(x, y, z);
        Vector3 e = Rotation.ToEuler(q);
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Y, 0f, 360f);
        Assert.InRange(e.Z, 0f, 360f);
        // Rebuilding the rotation is the check that holds for every row, since the angles
        // themselves may legitimately differ from the input.
        AssertSameRotation(q, Rotation.Euler(e));
        // Within the unflipped range (X below 90 or above 270) the same angles come back.
        if (x < 89 || x > 271) AssertClose(new Vector3(x, y, z), e, 1e-2f);
    }

    [Fact]
    public void A_transform_keeps_the_euler_angles_it_was_given()
    {
        using var world = new TestWorld();
        var go = new GameObject("Hinge");
        // An X of 160 lies outside the range that the bare conversion returns, so it can only come
        // back if the transform remembers what was set.
        go.transform.localEulerAngles = new Vector3(160, 0, 0);
        AssertClose(new Vector3(160, 0, 0), go.transform.localEulerAngles);
        AssertClose(new Vector3(160, 0, 0), go.transform.eulerAngles);
        // The bare conversion picks the other equivalent; the hint is what keeps 160.
        AssertClose(new Vector3(20, 180, 180), Rotation.ToEuler(go.transform.localRotation), 1e-2f);

        // Writing the rotation directly must retire the remembered angles; otherwise the old 160
        // would still be reported here.
        go.transform.localRotation = Rotation.Euler(10, 0, 0);
        AssertClose(new Vector3(10, 0, 0), go.transform.localEulerAngles, 1e-2f);
    }

    /// <summary>
    /// Returns the child, and the root is reached through its parent. The root's 90 degree yaw
    /// swaps the X and Z axes while its scale differs on each axis, so scaling after rotating would
    /// give other numbers than scaling before. Needs a TestWorld to be open.
    /// </summary>
    private static Transform MakeChain()
    {
        var root = new GameObject("Root").transform;
        root.localPosition = new Vector3(1, 2, 3);
        root.localEulerAngles = new Vector3(0, 90, 0);
        root.localScale = new Vector3(2, 1, 0.5f);
        var child = new GameObject("Child").transform;
        // With false the local pose is kept as it is, and the next lines then set it relative to
        // the root.
        child.SetParent(root, false);
        child.localPosition = new Vector3(0, 1, 4);
        child.localEulerAngles = new Vector3(30, 0, 15);
        child.localScale = new Vector3(1, 3, 1);
        return child;
    }

    [Fact]
    public void World_and_local_round_trip_under_rotation_and_non_uniform_scale()
    {
        using var world = new TestWorld();
        Transform child = MakeChain();
        Transform root = child.parent!;

        // The root turned +Z to +X and stretched its local X by 2, local Z by 0.5.
        AssertClose(new Vector3(1 + 4 * 0.5f, 3, 3), child.position);
        // Local +X is stretched to length 2, then the yaw sends it to -Z, so the point lands at
        // (1, 2, 1).
        AssertClose(new Vector3(1, 2, 3) + new Vector3(0, 0, -2), root.TransformPoint(new Vector3(1, 0, 0)));

        Vector3[] points = { Vector3.Zero, new(1, -2, 0.5f), new(-3, 7, 11) };
        foreach (Vector3 p in points)
        {
            // Both orders are tried, because an inverse that is right in one direction only would
            // pass a single check.
            AssertClose(p, child.InverseTransformPoint(child.TransformPoint(p)));
            AssertClose(p, child.TransformPoint(child.InverseTransformPoint(p)));
            AssertClose(p, child.InverseTransformDirection(child.TransformDirection(p)));
        }

        Vector3 target = new(5, -1, 2);
        // The setter takes a world value, so it has to be carried back through the root's
        // translation, yaw and uneven scale before it is stored as a local position.
        child.position = target;
        AssertClose(target, child.position);
        Quaternion turn = Rotation.Euler(10, 20, 30);
        child.rotation = turn;
        AssertSameRotation(turn, child.rotation);
        // The axes are compared with turned unit vectors, so neither the root's scale nor the
        // child's may leak into their length or direction.
        AssertClose(Vector3.Transform(Vector3.UnitZ, turn), child.forward);
        AssertClose(Vector3.Transform(Vector3.UnitX, turn), child.right);
        AssertClose(Vector3.Transform(Vector3.UnitY, turn), child.up);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked(bool worldPositionStays)
    {
        using var world = new TestWorld();
        Transform child = MakeChain();
        // Read before the new parent is attached, since these are what the two modes are later
        // measured against.
        Vector3 worldPos = child.position;
        Quaternion worldRot = child.rotation;
        Vector3 localPos = child.localPosition;

        var other = new GameObject("Other").transform;
        other.position = new Vector3(-4, 0, 9);
        other.eulerAngles = new Vector3(0, 0, 45);
        other.localScale = new Vector3(3, 3, 3);
        // Only growth is required, not a step of exactly one, so an implementation may count
        // several changes for one reparenting.
        int changesBefore = child.changeCount;
        child.SetParent(other, worldPositionStays);

        Assert.Same(other, child.parent);
        Assert.True(child.changeCount > changesBefore);
        if (worldPositionStays)
        {
            AssertClose(worldPos, child.position);
            AssertSameRotation(worldRot, child.rotation);
        }
        else
        {
            AssertClose(localPos, child.localPosition);
            // With the local pose kept, the world position must follow from the new parent's own
            // translation, 45 degree roll and scale of 3.
            AssertClose(other.TransformPoint(localPos), child.position);
        }

        // Back to the root keeps the world pose too.
        Vector3 before = child.position;
        // The world position was read again just above because, in the false case, it moved with
        // the first reparenting.
        child.SetParent(null, true);
        Assert.Null(child.parent);
        AssertClose(before, child.position);
    }

    [Fact]
    public void Moving_a_parent_marks_children_changed_and_moves_them()
    {
        using var world = new TestWorld();
        Transform child = MakeChain();
        Vector3 before = child.position;
        int changes = child.changeCount;
        // The root has no parent, so its world shift is applied as given, and the child moves by
        // the same 10 units whatever the root's yaw and scale.
        child.parent!.position += new Vector3(0, 10, 0);
        Assert.True(child.changeCount > changes);
        AssertClose(before + new Vector3(0, 10, 0), child.position);
    }

    [Fact]
    public void A_parent_cannot_become_a_child_of_its_own_descendant()
    {
        using var world = new TestWorld();
        Transform child = MakeChain();
        Transform root = child.parent!;
        // The request would close a loop in the hierarchy. It must be refused by logging exactly
        // one error and leaving the root without a parent, not by throwing.
        root.SetParent(child);
        Assert.Null(root.parent);
        Assert.Single(world.log.errors);
    }

    [Fact]
    public void Find_by_path_and_sibling_order()
    {
        using var world = new TestWorld();
        var root = new GameObject("Bed").transform;
        Transform MakeChild(string name, Transform parent)
        {
            var t = new GameObject(name).transform;
            t.SetParent(parent, false);
            return t;
        }
        Transform frame = MakeChild("Frame", root);
        Transform pillow = MakeChild("Pillow", root);
        Transform sheet = MakeChild("Sheet", root);
        Transform leg = MakeChild("Leg", frame);
        Transform wheel = MakeChild("Wheel", leg);

        Assert.Same(pillow, root.Find("Pillow"));
        Assert.Same(wheel, root.Find("Frame/Leg/Wheel"));
        Assert.Same(leg, frame.Find("Leg"));
        // Each path segment matches direct children only: Leg is a grandchild of Bed, and
        // Frame/Wheel skips a level, so both give null.
        Assert.Null(root.Find("Leg"));
        Assert.Null(root.Find("Frame/Wheel"));
        Assert.Null(root.Find("Frame/Leg/Wheel/Spoke"));
        Assert.Null(root.Find("Nothing"));

        Assert.Equal(new[] { 0, 1, 2 }, new[] { frame.GetSiblingIndex(), pillow.GetSiblingIndex(), sheet.GetSiblingIndex() });
        // The order goes from Frame, Pillow, Sheet to Sheet, Frame, Pillow.
        sheet.SetAsFirstSibling();
        Assert.Same(sheet, root.GetChild(0));
        Assert.Equal(1, frame.GetSiblingIndex());
        // An index past the end is clamped to the last place, giving Sheet, Pillow, Frame.
        frame.SetSiblingIndex(99);
        Assert.Same(frame, root.GetChild(2));
        Assert.Equal(3, root.childCount);

        // Taking out the middle child closes the gap, so Frame slides from index 2 to 1.
        pillow.SetParent(null);
        Assert.Equal(2, root.childCount);
        Assert.Same(frame, root.GetChild(1));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_Rotate_turns_about_own_axes()
    {
        using var world = new TestWorld();
        var t = new GameObject("Eye").transform;
        t.position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 11));
        AssertClose(Vector3.UnitZ, t.forward);
        // The target lies 10 units along -X at the same height, so the view turns without tilting
        // and up stays +Y.
        t.LookAt(new Vector3(-9, 1, 1));
        AssertClose(-Vector3.UnitX, t.forward);
        AssertClose(Vector3.UnitY, t.up);

        t.rotation = Quaternion.Identity;
        // The yaw sends forward to +X. A pitch about the world X axis would then leave forward
        // unchanged, so the final check tells own axes from world axes.
        t.Rotate(new Vector3(0, 90, 0));
        t.Rotate(new Vector3(90, 0, 0));
        // Pitching about its own (turned) X tips forward down.
        AssertClose(-Vector3.UnitY, t.forward);
    }

    [Fact]
    public void A_zero_rotation_value_means_no_rotation_not_nan()
    {
        using var world = new TestWorld();
        var t = new GameObject("Blank").transform;
        // The default quaternion has zero length, and normalizing it plainly would divide by zero
        // and spread NaN into every derived axis.
        t.localRotation = default;
        AssertClose(Vector3.UnitZ, t.forward);
        t.SetLocalPositionAndRotation(Vector3.One, new Quaternion(float.NaN, 0, 0, 1));
        // Transforming the zero point still exposes a bad rotation, because NaN times zero is NaN.
        AssertClose(Vector3.One, t.TransformPoint(Vector3.Zero));
        AssertClose(Vector3.Zero, t.localEulerAngles);
    }
}
