/*
 * Checks the toggling feedback actions for moving, rotating and scaling by running them in a
 * simulated world and reading the part's local transform. Each test fills its scene inside the
 * callback given to GadgetScene.Load, then advances time with RunSeconds and compares the pose.
 * Assertions depend on elapsed time, so every wait must outlast the delay plus duration of the
 * tween it follows.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Tweening;
using Kidloom.Game.Tests.interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.gadgets;

/// <summary>Drawers, doors and lids: parts that toggle between two poses.</summary>
public class TwoPoseTests
{
    private static readonly Vector3 s_shut = Vector3.Zero, s_open = new(0f, 0f, -0.6f);

    /// <summary>
    /// Only the open pose gets a delay, and both poses take 0.5 s with linear easing, so a position
    /// part way through can be worked out from the elapsed time. The action sits on the prop and
    /// moves a child, which keeps the expected values in the prop's local space.
    /// </summary>
    private static FeedbackActionMoveTransform Drawer(GameObject prop, bool openOnStart)
    {
        var part = new GameObject("Drawer");
        part.transform.SetParent(prop.transform, false);
        FeedbackActionMoveTransform move = prop.AddComponent<FeedbackActionMoveTransform>();
        move.target = part.transform;
        move.positionOnEnabled = s_open;
        move.tweenerTimeOnEnabled = 0.5f;
        move.tweenerDelayOnEnabled = 0.25f;
        move.tweenerEaseOnEnabled = Ease.Linear;
        move.positionOnDisabled = s_shut;
        move.tweenerTimeOnDisabled = 0.5f;
        move.tweenerEaseOnDisabled = Ease.Linear;
        move.isEnabledOnStart = openOnStart;
        prop.AddComponent<TapReaction>();
        return move;
    }

    [Theory]
    [InlineData(true, 0.25f, 0.5f)]  // the open pose's delay and time
    [InlineData(false, 0f, 0.5f)]
    public void A_part_glides_to_its_starting_pose_with_that_poses_timing(bool openOnStart, float delay, float seconds)
    {
        using var world = new TestWorld();
        FeedbackActionMoveTransform? move = null;
        GadgetScene.Load(world, _ => move = Drawer(GadgetScene.Prop("Desk"), openOnStart));
        Assert.Equal(openOnStart, move!.isEnabled);
        Assert.Equal(delay, move!.targetTweener.delay);
        Assert.Equal(seconds, move.targetTweener.duration);
        // Opening needs 0.25 + 0.5 = 0.75 s and closing 0.5 s, so 0.8 s covers both cases.
        world.RunSeconds(0.8f);
        Assert.Equal(openOnStart ? s_open : s_shut, move.target!.localPosition);
    }

    [Fact]
    public void A_second_tap_mid_way_turns_the_part_back_from_where_it_is()
    {
        using var world = new TestWorld();
        FeedbackActionMoveTransform? move = null;
        GadgetScene.Load(world, _ => move = Drawer(GadgetScene.Prop("Desk"), openOnStart: false));
        world.RunSeconds(0.6f);
        TapReaction reaction = move!.GetComponent<TapReaction>()!;
        GadgetScene.Tap(reaction);
        world.RunSeconds(0.25f + 0.25f); // the open pose's delay, then half its time
        // Half of a linear 0.5 s tween towards -0.6 puts Z near -0.3; the range leaves room for
        // frame rounding.
        float midway = move.target!.localPosition.Z;
        Assert.InRange(midway, -0.4f, -0.2f);
        // Toggles the action directly while the opening tween is still running, so the return has
        // to start from the current position.
        move.PlayFeedbackAction(null);
        Assert.False(move.isEnabled);
        world.RunSeconds(0.1f);
        Assert.InRange(move.target.localPosition.Z, midway + 0.01f, 0f); // already on its way back, no jump
        world.RunSeconds(0.5f);
        Assert.Equal(s_shut, move.target.localPosition);
    }

    public static TheoryData<string> Kinds => new() { "rotate", "scale" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Rotate_and_scale_toggles_reach_their_poses_and_only_the_rotation_creaks_on_a_tap(string kind)
    {
        using var world = new TestWorld();
        FeedbackActionTwoPose? toggle = null;
        Transform? part = null;
        InteractionScene s = GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("Cupboard");
            part = new GameObject("Door").transform;
            part.SetParent(prop.transform, false);
            if (kind == "rotate")
            {
                var r = prop.AddComponent<FeedbackActionRotateTransform>();
                r.rotationOnEnabled = new Vector3(0f, -100f, 0f);
                toggle = r;
            }
            else
            {
                var sc = prop.AddComponent<FeedbackActionScaleTransform>();
                sc.scaleOnEnabled = new Vector3(2f);
                toggle = sc;
            }
            toggle.target = part;
        });
        world.RunSeconds(0.6f);
        // Reaching the starting pose must make no sound, so the drag sound heard after the toggle
        // can only come from the toggle itself.
        Assert.False(GadgetScene.Playing(s, SceneSound.instance!.OnDrag), "starting is silent");
        toggle!.PlayFeedbackAction(null);
        Assert.Equal(kind == "rotate", GadgetScene.Playing(s, SceneSound.instance!.OnDrag));
        world.RunSeconds(0.6f);
        // The Y angle may read as -100 or 260; wrapping gives 260 for both, and subtracting 360
        // gives -100.
        if (kind == "rotate") Assert.Equal(-100f, Rotation.Wrap360(part!.localEulerAngles.Y) - 360f, 1);
        else Assert.Equal(new Vector3(2f), part!.localScale);
    }
}
