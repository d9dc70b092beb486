using Kidloom.Engine.Animation;
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;

namespace Kidloom.Engine.Tests.Animation;

/// <summary>Small builders shared by the animation tests.</summary>
internal static class AnimationTestKit
{
    /// <summary>A clip of <paramref name="length"/> seconds that moves its own object along x from 0 to <paramref name="toX"/>.</summary>
    public static AnimationClip MoveX(string name, float length, float toX, CurveWrapMode wrap = CurveWrapMode.Once) =>
        new AnimationClip(name, wrap).SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, length, toX));

    public static AnimationClip Empty(string name, float length, CurveWrapMode wrap = CurveWrapMode.Once) =>
        new AnimationClip(name, wrap) { length = length };

    public static Animator Attach(AnimatorController controller, string objectName = "Animated")
    {
        var go = new GameObject(objectName);
        Animator animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    public static string CurrentName(Animator animator, int layer, params string[] candidates)
    {
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(layer);
        foreach (string c in candidates)
        {
            if (info.IsName(c)) return c;
        }
        return "(none)";
    }
}

/// <summary>Writes every listener call of every state it is on into one shared log.</summary>
internal sealed class RecordingStateBehaviour : StateMachineBehaviour
{
    public static readonly List<string> log = new();
    public string label = "";
    public int updates;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(label + ".enter");
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => updates++;
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(label + ".exit");
}
