/*
 * Checks four decorative props by running a simulated world for a set time and then reading their
 * transforms. Each test builds its prop in the callback given to GadgetScene.Load, so fields are
 * set before the component wakes, then taps it by calling PlayFeedbackAction or lets time run.
 * Hand angles go through Z, Degrees and Near, which compare them across the 0/360 seam. Run times
 * sit slightly above the animation lengths, so a pose is read once the movement has settled. The
 * door clock test also replaces the static DeviceClock.source, which has to be put back
 * afterwards.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Platform;
using Kidloom.Game.Tests.interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.gadgets;

/// <summary>The one-off props: the wall clock, the door clock, the blind and the floating decorations.</summary>
public class ClockAndBlindTests
{
    private static Transform Child(GameObject parent, string name)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent.transform, false);
        return t;
    }

    private static float Z(Transform t) => Rotation.Wrap360(t.localEulerAngles.Z);

    private static float Degrees(Vector3 euler) => Rotation.Wrap360(euler.Z);

    /// <summary>Asserts two angles (degrees) differ by at most <paramref name="tolerance"/>, across the wrap.</summary>
    private static void Near(float expected, float actual, float tolerance = 3f)
    {
        // Shifting by 180 before the wrap and back after it gives the signed shortest difference.
        // For expected 359 and actual 1: 1 - 359 + 180 = -178, wrapped to 182, minus 180 leaves 2
        // degrees instead of 358.
        float d = Rotation.Wrap360(actual - expected + 180f) - 180f;
        Assert.True(MathF.Abs(d) <= tolerance, $"expected {expected} degrees, was {actual}");
    }

    [Fact]
    public void The_wall_clock_cycles_three_poses_spinning_for_two_seconds_and_then_ticks_on()
    {
        using var world = new TestWorld();
        ClockFeedbackAction? clock = null;
        InteractionScene s = GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("WallClock", new Vector3(0f, 2f, 0f));
            clock = prop.AddComponent<ClockFeedbackAction>();
            clock.clock = prop.transform;
            clock.hourHand = Child(prop, "HourHand");
            clock.minuteHand = Child(prop, "MinuteHand");
        });
        Near(Degrees(clock!.hourHandRotation0), Z(clock.hourHand!), 0.5f);
        world.RunSeconds(3f);
        // Three ticks of 6 degrees (the fourth may be springing in already).
        float ticked = Rotation.Wrap360(Degrees(clock.minuteHandRotation0) - Z(clock.minuteHand!));
        // Ticking lowers Z, so the rest angle minus the current one is the distance ticked: 18
        // degrees after three ticks, 24 after a fourth. The range leaves room for both and for the
        // spring's overshoot.
        Assert.InRange(ticked, 17f, 26f);

        var poses = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            clock.PlayFeedbackAction(null);
            poses.Add(clock.clockTime);
            if (i == 0) Assert.True(GadgetScene.Playing(s, SceneSound.instance!.clockClip));
            // Just past the two second spin, so the hands have landed but the next tick has not
            // carried the minute hand beyond the 3 degree tolerance of Near.
            world.RunSeconds(2.02f);
            Vector3 minute = clock.clockTime switch { 1 => clock.minuteHandRotation1, 2 => clock.minuteHandRotation2, _ => clock.minuteHandRotation0 };
            Vector3 hour = clock.clockTime switch { 1 => clock.hourHandRotation1, 2 => clock.hourHandRotation2, _ => clock.hourHandRotation0 };
            Near(Degrees(hour), Z(clock.hourHand!), 0.5f);
            Near(Degrees(minute), Z(clock.minuteHand!));
            world.RunSeconds(1.0f);
            // One more second brings one tick, 6 degrees down from the pose. The difference may go
            // below zero, which Degrees wraps.
            Near(Degrees(minute - new Vector3(0f, 0f, 6f)), Z(clock.minuteHand!)); // the ticking went on
        }
        // The clock starts in pose 0, so the first tap gives 1 and the third wraps from 2 back to
        // 0.
        Assert.Equal(new[] { 1, 2, 0, 1 }, poses);
        Assert.Equal(Vector3.One, clock.transform.localScale);
    }

    [Fact]
    public void The_door_clock_shows_minutes_and_seconds_of_the_device_time()
    {
        using var world = new TestWorld();
        DoorClock? clock = null;
        var now = new DateTime(2026, 3, 1, 8, 15, 40);
        // The lambda captures the variable, not its value, so assigning now later in the test
        // moves the device time.
        DeviceClock.source = () => now;
        try
        {
            GadgetScene.Load(world, _ =>
            {
                GameObject prop = GadgetScene.Prop("DoorClock");
                clock = prop.AddComponent<DoorClock>();
                clock.hourHand = Child(prop, "HourHand");
                clock.minuteHand = Child(prop, "MinuteHand");
            });
            world.RunSeconds(1.05f);
            // The hour hand carries the minutes: 15 * 6 = 90 degrees, negative because the hand
            // turns clockwise. The minute hand carries the seconds: 40 * 6 = 240.
            Near(Degrees(new Vector3(0f, 0f, -90f)), Z(clock!.hourHand!), 0.5f);
            Near(Degrees(new Vector3(0f, 0f, -240f)), Z(clock.minuteHand!), 0.5f);
            now = now.AddSeconds(5);
            world.RunSeconds(1.05f);
            // 45 seconds * 6 = 270. The target is checked first, since the hand itself may still
            // be on its way.
            Assert.Equal(new Vector3(0f, 0f, -270f), clock.newMinuteRotation);
            world.RunSeconds(0.9f); // the step that read the new time springs the hand there
            Near(Degrees(new Vector3(0f, 0f, -270f)), Z(clock.minuteHand!), 0.5f);
        }
        finally
        {
            // The source is static, so it is cleared even when an assertion fails; otherwise later
            // tests would read this fixed time.
            DeviceClock.source = null;
        }
    }

    [Fact]
    public void The_blind_rolls_down_and_up_in_four_tenths_of_a_second()
    {
        using var world = new TestWorld();
        ToggleBlindOnTap? blind = null;
        GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("Blind");
            blind = prop.AddComponent<ToggleBlindOnTap>();
            blind.blindScreenView = Child(prop, "Cloth");
            blind.blindBarView = Child(prop, "Bar");
            // The bar's resting height must be set before the component wakes; the last AssertPose
            // expects the bar to come back to it.
            blind.blindBarView.localPosition = new Vector3(0f, -0.34f, 0f);
        });
        void AssertPose(float cloth, float bar)
        {
            Assert.Equal(cloth, blind!.blindScreenView!.localScale.Y, 3);
            Assert.Equal(bar, blind.blindBarView!.localPosition.Y, 3);
        }
        blind!.PlayFeedbackAction(null);
        Assert.True(blind.isEnabled);
        world.RunSeconds(0.42f);
        AssertPose(20f, -2.5f);
        blind.PlayFeedbackAction(null);
        // Half of the 0.4 second roll, so the next tap arrives while cloth and bar are between
        // their two poses.
        world.RunSeconds(0.2f);
        blind.PlayFeedbackAction(null); // down again from half-way: the running roll is killed first
        world.RunSeconds(0.42f);
        AssertPose(20f, -2.5f);
        blind.PlayFeedbackAction(null);
        world.RunSeconds(0.42f);
        Assert.False(blind.isEnabled);
        // After the interrupted roll the blind must still return to its exact rest pose, not to
        // the half-way values it had when tapped.
        AssertPose(1f, -0.34f);
    }

    [Fact]
    public void Floating_and_swinging_decorations_move_about_where_they_started()
    {
        using var world = new TestWorld();
        FloatMovement? fish = null;
        Balloons? balloons = null;
        GadgetScene.Load(world, _ =>
        {
            fish = GadgetScene.Prop("Fish", new Vector3(1f, 2f, 3f)).AddComponent<FloatMovement>();
            fish.amplitudeX = 0.5f;
            fish.speedX = 2f;
            fish.amplitudeY = 0.2f;
            fish.amplitudeRot = 10f;
            GameObject b = GadgetScene.Prop("Balloons");
            b.transform.localRotation = Rotation.Euler(0f, 30f, 0f);
            balloons = b.AddComponent<Balloons>();
            balloons.amplitudeRot = 15f;
        });
        var xs = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            world.Step();
            Vector3 p = fish!.transform.localPosition;
            // The bounds are the start position plus or minus the amplitude: 1 ± 0.5 for X here
            // and 2 ± 0.2 for Y below, with a little slack for rounding.
            Assert.InRange(p.X, 0.5f - 1e-3f, 1.5f + 1e-3f);
            Assert.InRange(p.Y, 1.8f - 1e-3f, 2.2f + 1e-3f);
            Assert.Equal(3f, p.Z);
            float yaw = Rotation.ToEuler(balloons!.transform.rotation).Y;
            // The balloons start at a yaw of 30 and swing 15 degrees either way.
            Assert.InRange(yaw, 15f - 0.1f, 45f + 0.1f);
            xs.Add(p.X);
        }
        // The range checks alone would pass for a fish that never moves; this asks for over 0.8 of
        // the 1.0 wide path.
        Assert.True(xs.Max() - xs.Min() > 0.8f, "the fish drifts its whole width");
        Assert.Equal(30f, balloons!.initRotation, 2);
    }
}
