/*
 * Checks the tweens that drive a Transform: moves, scales, rotations, jumps, punches, shakes and
 * paths, and what happens when the target is inactive or destroyed. The tests start tweens in a
 * fresh TestWorld, advance it with Step, and compare the transform with values computed from the
 * ease and the elapsed time. Without a frameStep argument a frame lasts 1/60 s, so 30 frames are
 * half a second, and many tests step a little past the end to be sure the tween has finished.
 * Motion between the ends is observed through OnUpdate, which runs after the tween has written its
 * value.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Tweening;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tweening;

public class TransformTweenTests
{
    private static Transform MakeToy(string name = "Toy") => new GameObject(name).transform;

    [Fact]
    public void Local_x_and_z_tweens_with_different_eases_compose_and_both_land_exactly()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        // Y starts at 7, which no tween touches, so a single-axis tween that wrote the other axes
        // would show up in the final comparison.
        toy.localPosition = new Vector3(0f, 7f, 0f);
        toy.TweenLocalMoveX(2f, 0.5f).SetEase(Ease.OutBack);
        toy.TweenLocalMoveZ(-3f, 1f).SetEase(Ease.InQuad);

        // 15 frames are 0.25 s: half of the X tween but only a quarter of the Z tween, hence the
        // different times passed to Evaluate.
        world.Step(15);
        Assert.Equal(2f * EaseFunctions.Evaluate(Ease.OutBack, 0.5f), toy.localPosition.X, 3);
        Assert.Equal(-3f * EaseFunctions.Evaluate(Ease.InQuad, 0.25f), toy.localPosition.Z, 3);
        world.Step(60);
        Assert.Equal(new Vector3(2f, 7f, -3f), toy.localPosition);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_newer_writes_last_until_it_is_killed()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        toy.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear);
        Tween newer = toy.TweenLocalMoveX(-10f, 1f).SetEase(Ease.Linear);
        world.Step(30);
        // The newer tween starts in the same pass, after the older one wrote its first step: that is its start value.
        float newerStart = 10f / 60f;
        // Half of the newer tween's second has passed, so it stands midway between 1/6 and -10, at
        // about -4.917.
        Assert.Equal(newerStart + (-10f - newerStart) * 0.5f, toy.localPosition.X, 3);
        newer.Kill();
        world.Step(1);
        // The older tween kept advancing while it was overwritten, so its next write shows frame
        // 31 and not a resumed frame 1.
        Assert.Equal(10f * 31f / 60f, toy.localPosition.X, 3);
    }

    [Fact]
    public void World_moves_reach_world_positions_under_a_moved_parent()
    {
        using var world = new TestWorld();
        Transform parent = MakeToy("Parent");
        // The offset and scale make local and world coordinates differ: world (1, 9, 3) is local
        // (-2, 4.5, 1.5) under this parent.
        parent.position = new Vector3(5f, 0f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        Transform child = MakeToy("Child");
        child.SetParent(parent, false);
        child.TweenMove(new Vector3(1f, 2f, 3f), 0.2f);
        // The delay starts this move after the first has ended at 0.2 s, so the two do not compete
        // for Y.
        child.TweenMoveY(9f, 0.2f).SetDelay(0.3f);
        world.Step(40);
        AssertNear(new Vector3(1f, 9f, 3f), child.position);
    }

    [Fact]
    public void Scale_tweens_set_the_whole_vector_uniformly_or_one_axis()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        toy.TweenScale(3f, 0.1f);
        // The Y tween waits until the uniform scale has finished at 0.1 s; it then replaces only
        // the Y component.
        toy.TweenScaleY(0.5f, 0.1f).SetDelay(0.2f);
        world.Step(20);
        Assert.Equal(new Vector3(3f, 0.5f, 3f), toy.localScale);
    }

    /// <summary>
    /// The two additive modes, fed to the test that tells world axes from local axes.
    /// </summary>
    public static TheoryData<RotateMode> AddModes => new() { RotateMode.WorldAxisAdd, RotateMode.LocalAxisAdd };

    [Fact]
    public void Fast_turns_the_short_way()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        toy.TweenLocalRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        world.Step(30);
        // 270 degrees is the same heading as -90, so the short way passes -45 at half time. The
        // long way would pass 135.
        AssertSameRotation(Rotation.Euler(0f, -45f, 0f), toy.localRotation);
        world.Step(30);
        AssertSameRotation(Rotation.Euler(0f, 270f, 0f), toy.localRotation);
    }

    [Fact]
    public void Fast_beyond_360_spins_six_times_for_2160_degrees_and_ends_where_it_began()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        float turned = 0f, lastY = 0f;
        // The angle is summed in small steps because the rotation itself cannot show whole turns.
        // A frame turns 2160 / 120 = 18 degrees, well under 180, so DeltaAngle gives the right
        // sign even where the Y angle wraps.
        toy.TweenRotate(new Vector3(0f, 2160f, 0f), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).OnUpdate(() =>
        {
            float y = Rotation.ToEuler(toy.rotation).Y;
            turned += Mathf.DeltaAngle(lastY, y);
            lastY = y;
        });
        world.Step(121);
        Assert.Equal(2160f, turned, 1);
        // Six whole turns end at the starting rotation, so only the sum above proves that the
        // object spun.
        AssertSameRotation(Quaternion.Identity, toy.rotation);
    }

    [Theory]
    [MemberData(nameof(AddModes))]
    public void Adding_on_world_or_local_axes_composes_with_the_start_rotation_on_the_right_side(RotateMode mode)
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        // The start is tilted by 90 degrees around X so that the world Y axis and the local Y axis
        // point in different directions.
        Quaternion start = Rotation.Euler(90f, 0f, 0f);
        toy.rotation = start;
        toy.TweenRotate(new Vector3(0f, 90f, 0f), 0.5f, mode);
        world.Step(31);
        Quaternion turn = Rotation.Euler(0f, 90f, 0f);
        // Multiplying on the left turns around the world axis, multiplying on the right around the
        // object's own axis.
        Quaternion expected = mode == RotateMode.WorldAxisAdd ? turn * start : start * turn;
        Quaternion other = mode == RotateMode.WorldAxisAdd ? start * turn : turn * start;
        AssertSameRotation(expected, toy.rotation);
        // Guards the test itself: if both orders gave nearly the same rotation, the check above
        // could not tell the modes apart.
        Assert.True(Rotation.Angle(other, toy.rotation) > 45f, "world and local axes must give different results here");
    }

    [Fact]
    public void Quaternion_and_local_euler_angle_tweens_land_on_their_targets()
    {
        using var world = new TestWorld();
        Transform a = MakeToy("A"), b = MakeToy("B");
        Quaternion goal = Rotation.Euler(10f, 20f, 30f);
        a.TweenLocalRotateQuaternion(goal, 0.3f);
        b.localEulerAngles = new Vector3(0f, 350f, 0f);
        float midY = 0f;
        // Euler angles are interpolated as plain numbers, so 350 to 10 runs down through (350 +
        // 10) / 2 = 180 and does not take the short way across 0.
        b.TweenLocalEulerAngles(new Vector3(0f, 10f, 0f), 0.5f).SetEase(Ease.Linear).OnUpdate(() => midY = b.localEulerAngles.Y);
        world.Step(15);
        Assert.Equal(180f, midY, 2);
        world.Step(20);
        AssertSameRotation(goal, a.localRotation);
        Assert.Equal(new Vector3(0f, 10f, 0f), b.localEulerAngles);
    }

    [Fact]
    public void Blendable_rotations_add_up()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        toy.TweenBlendableLocalRotateBy(new Vector3(0f, 90f, 0f), 0.5f).SetEase(Ease.InOutSine);
        // The two tweens overlap with different lengths and eases. Each adds its own change to the
        // rotation, so the result is 90 + 45 = 135 degrees; if they wrote absolute values, one
        // turn would be lost.
        toy.TweenBlendableLocalRotateBy(new Vector3(0f, 45f, 0f), 0.2f).SetEase(Ease.OutBack);
        world.Step(40);
        AssertSameRotation(Rotation.Euler(0f, 135f, 0f), toy.localRotation);
    }

    [Fact]
    public void Jumps_hop_the_given_number_of_times_and_land_on_the_end_point()
    {
        using var world = new TestWorld(frameStep: 0.01f);
        Transform toy = MakeToy();
        int landings = 0;
        float lastY = 0f;
        bool rising = true;
        // The jump goes to X = 4 with height 2 and 3 hops in 1.2 s, so one hop lasts 0.4 s, or 40
        // frames of 0.01 s.
        toy.TweenJump(new Vector3(4f, 0f, 0f), 2f, 3, 1.2f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            float y = toy.position.Y;
            if (rising && y < lastY) rising = false;
            // A landing is counted when the height starts to rise again after falling. Three hops
            // therefore give two landings, since nothing rises after the last one.
            if (!rising && y > lastY) { rising = true; landings++; }
            lastY = y;
        });
        // Frame 60 is 0.6 s, the middle of the second hop, where the height is at its peak of 2.
        world.Step(60);
        Assert.Equal(2f, toy.position.Y, 1);
        world.Step(70);
        Assert.Equal(2, landings);
        Assert.Equal(new Vector3(4f, 0f, 0f), toy.position);
    }

    /// <summary>
    /// These names must match the cases of the switch in the test below, where "shake scale" is
    /// handled by the default arm.
    /// </summary>
    public static TheoryData<string> OscillationKinds => new() { "punch position", "punch rotation", "punch scale", "shake position", "shake rotation", "shake scale" };

    [Theory]
    [MemberData(nameof(OscillationKinds))]
    public void Punches_and_shakes_move_the_target_and_end_exactly_where_it_began(string kind)
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        // The start values are neither zero nor uniform, so a tween that ended on a default pose
        // instead of the original one would fail.
        Vector3 position = new(1f, 2f, 3f), scale = new(1f, 2f, 1f);
        Quaternion rotation = Rotation.Euler(0f, 30f, 0f);
        toy.localPosition = position;
        toy.localScale = scale;
        toy.localRotation = rotation;
        // The same vector serves as a distance, an angle in degrees and a scale change; the large
        // Y is there so that the rotation kinds turn visibly.
        Vector3 strength = new(0.5f, 20f, 0.5f);
        Tween tween = kind switch
        {
            "punch position" => toy.TweenPunchPosition(strength, 0.5f),
            "punch rotation" => toy.TweenPunchRotation(strength, 0.5f),
            "punch scale" => toy.TweenPunchScale(strength, 0.5f),
            "shake position" => toy.TweenShakePosition(0.5f, strength),
            "shake rotation" => toy.TweenShakeRotation(0.5f, strength),
            _ => toy.TweenShakeScale(0.5f, strength),
        };
        bool moved = false;
        // Since the pose must end where it began, movement has to be noted while the tween runs.
        // The flag stays set once a frame differs, and rotation needs more than half a degree to
        // count.
        tween.OnUpdate(() => moved |= toy.localPosition != position || toy.localScale != scale || Rotation.Angle(toy.localRotation, rotation) > 0.5f);
        world.Step(31);
        Assert.True(moved, "the target should have moved while the tween ran");
        // Position and scale must match exactly, not just closely, so repeated punches cannot make
        // an object drift.
        Assert.Equal(position, toy.localPosition);
        Assert.Equal(scale, toy.localScale);
        AssertSameRotation(rotation, toy.localRotation);
    }

    [Fact]
    public void A_punch_swings_towards_its_direction_first_and_a_seeded_shake_repeats_itself()
    {
        var runs = new List<Vector3>[2];
        for (int run = 0; run < 2; run++)
        {
            // The world is disposed at the end of each pass, so the second run starts afresh.
            using var world = new TestWorld();
            // Both runs are given the same seed before their shake is created, so they draw the
            // same random values.
            Kidloom.Engine.Platform.Random.InitState(7);
            Transform shaken = MakeToy("Shaken"), punched = MakeToy("Punched");
            var trail = new List<Vector3>();
            shaken.TweenShakePosition(0.5f, new Vector3(1f)).OnUpdate(() => trail.Add(shaken.localPosition));
            punched.TweenPunchPosition(new Vector3(0f, 0f, 2f), 1f, vibrato: 4);
            world.Step(3);
            // Three frames into the punch it must be moving along its own direction, and X must
            // stay at exactly 0 because the punch vector has no X part.
            Assert.True(punched.localPosition.Z > 0.1f && punched.localPosition.X == 0f, $"the punch should lead along +Z, got {punched.localPosition}");
            world.Step(30);
            runs[run] = trail;
        }
        Assert.Equal(runs[0], runs[1]);
        // Two trails that never moved would also be equal, so at least one sample has to lie
        // clearly away from the origin.
        Assert.Contains(runs[0], p => p.Length() > 0.1f);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void Paths_pass_through_every_waypoint_and_end_on_the_last(PathType type)
    {
        // The small step keeps samples dense: the linear path is about 6.2 units long, so a frame
        // covers about 0.006 on average, which fits the 0.01 limit below.
        using var world = new TestWorld(frameStep: 1f / 1000f);
        Transform toy = MakeToy();
        Vector3[] waypoints = { new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 2f, 1f), new(2f, 3f, 0f) };
        var closest = new float[waypoints.Length];
        // Starting at the largest float lets the first distance replace it in the Min.
        Array.Fill(closest, float.MaxValue);
        toy.TweenPath(waypoints, 1f, type).SetEase(Ease.Linear).OnUpdate(() =>
        {
            for (int i = 0; i < waypoints.Length; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(waypoints[i], toy.position));
        });
        world.Step(1001);
        foreach (float d in closest) Assert.True(d < 0.01f, $"the path missed a waypoint by {d}");
        AssertNear(waypoints[^1], toy.position);
    }

    [Fact]
    public void Catmull_rom_curves_between_waypoints_where_linear_goes_straight()
    {
        using var world = new TestWorld(frameStep: 0.25f);
        Transform curved = MakeToy("Curved"), straight = MakeToy("Straight");
        Vector3[] waypoints = { new(1f, 0f, 0f), new(1f, 1f, 0f) };
        curved.TweenPath(waypoints, 1f, PathType.CatmullRom).SetEase(Ease.Linear);
        straight.TweenPath(waypoints, 1f, PathType.Linear).SetEase(Ease.Linear);
        // A single frame covers a quarter of the time. The straight path is 2 units long, which
        // puts the object at X = 0.5, in the middle of its first segment.
        world.Step(1);
        AssertNear(new Vector3(0.5f, 0f, 0f), straight.position);
        // The next waypoint lies above, so the curve swings below the straight line on its way there.
        Assert.True(curved.position.Y < -0.01f, $"a Catmull-Rom path should bend, got {curved.position}");
    }

    [Fact]
    public void A_closed_path_returns_to_its_start_and_look_ahead_points_the_chosen_axis_along_it()
    {
        using var world = new TestWorld();
        Transform loop = MakeToy("Loop"), car = MakeToy("Car"), crab = MakeToy("Crab");
        loop.position = new Vector3(0f, 0f, 5f);
        // The waypoints leave out the starting point; closed makes the path lead from the last
        // waypoint back to it.
        loop.TweenPath(new[] { new Vector3(1f, 0f, 5f), new Vector3(1f, 1f, 5f) }, 0.5f, PathType.CatmullRom, closed: true);
        car.TweenPath(new[] { new Vector3(10f, 0f, 0f) }, 1f, lookAhead: 0.05f);
        // With forwardAxis set to X, the crab's right side faces along the path, while the car,
        // which names no axis, turns its forward side that way.
        crab.TweenPath(new[] { new Vector3(10f, 0f, 0f) }, 1f, lookAhead: 0.05f, forwardAxis: Vector3.UnitX);
        // The headings are read at half time, while both objects are still travelling along +X.
        world.Step(30);
        AssertNear(Vector3.UnitX, car.forward);
        AssertNear(Vector3.UnitX, crab.right);
        world.Step(31);
        AssertNear(new Vector3(0f, 0f, 5f), loop.position);
    }

    [Fact]
    public void A_destroyed_target_kills_its_tweens_quietly()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        bool completed = false;
        Tween tween = toy.TweenLocalMoveX(3f, 1f).OnComplete(() => completed = true);
        // The destroyed toy is also the target of a child that has not started yet, so the
        // sequence has to cope with losing it before its turn.
        Sequence sequence = Tweens.Sequence().Append(MakeToy("Other").TweenScale(2f, 0.5f)).Append(toy.TweenLocalMoveY(1f, 0.5f));
        world.Step(10);
        Object.Destroy(toy.gameObject);
        // Two seconds are more than the full length of both the tween and the sequence, so
        // anything still active afterwards would be a leftover.
        world.Step(120);
        Assert.False(tween.isActive);
        Assert.False(completed);
        Assert.False(sequence.isActive, "the sequence completes without its dead child");
        Assert.Empty(world.log.errors);
        Assert.Empty(world.log.warnings);
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void Tweens_keep_running_on_inactive_objects()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        toy.TweenLocalMoveX(1f, 0.2f);
        // Deactivating happens before the first frame, so the whole tween runs on an inactive
        // object.
        toy.gameObject.SetActive(false);
        world.Step(15);
        Assert.Equal(1f, toy.localPosition.X);
    }

    [Fact]
    public void A_missing_transform_gets_a_warning_and_a_dead_handle()
    {
        using var world = new TestWorld();
        Transform toy = MakeToy();
        Object.DestroyImmediate(toy.gameObject);
        // The chained calls run on a dead handle. They must not throw or warn, so the one warning
        // comes from the creation.
        Tween tween = toy.TweenMoveX(1f, 1f).SetDelay(1f).OnComplete(() => { });
        Assert.False(tween.isActive);
        Assert.Single(world.log.warnings);
    }

    /// <summary>
    /// Compares by distance, for results that pass through parent transforms or path interpolation
    /// and may carry rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by the angle between the rotations, in degrees, so different Euler descriptions of
    /// one orientation count as equal.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotation.Angle(expected, actual) < 0.05f, $"expected {Rotation.ToEuler(expected)}, got {Rotation.ToEuler(actual)}");
}
