/*
 * Checks that animating material properties changes one renderer only. Two renderers start with
 * the same material, a clip on the root's animator targets the child named Screen, and after the
 * run that child must hold a material of its own while the twin still holds the unchanged shared
 * one.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Animation;

public class MaterialAnimationTests
{
    [Fact]
    public void A_clip_tints_and_scrolls_the_material_of_one_renderer_and_leaves_the_shared_one_alone()
    {
        using var world = new TestWorld();
        var shared = new Material(ShaderKind.Lit, "Shared") { color = Color.white };
        var root = new GameObject("Machine");
        var screen = new GameObject("Screen");
        screen.transform.SetParent(root.transform, false);
        screen.AddComponent<MeshFilter>().sharedMesh = Primitives.Quad();
        MeshRenderer renderer = screen.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        var twin = new GameObject("Twin");
        twin.AddComponent<MeshFilter>().sharedMesh = Primitives.Quad();
        MeshRenderer other = twin.AddComponent<MeshRenderer>();
        other.sharedMaterial = shared;

        var clip = new AnimationClip("Glow", CurveWrapMode.Clamp) { length = 1f };
        AnimationCurve one = AnimationCurve.Constant(0f, 1f, 1f), zero = AnimationCurve.Constant(0f, 1f, 0f);
        // Curves go in as red, green, blue, alpha, so one, zero, zero, one makes opaque red.
        clip.SetMaterialColorCurves("Screen", Material.ColorName, one, zero, zero, one);
        clip.SetMaterialFloatCurve("Screen", Material.ScrollXSpeed, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        var controller = new AnimatorController();
        controller.baseLayer.AddState("Glow", clip);
        root.AddComponent<Animator>().runtimeAnimatorController = controller;

        // Runs 0.2 s past the clip's end; Clamp holds the last key, so the scroll speed rests at
        // 2.
        world.RunSeconds(1.2f);

        Material own = renderer.sharedMaterial!;
        Assert.NotSame(shared, own);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), own.color);
        Assert.Equal(2f, own.GetFloat(Material.ScrollXSpeed), 2);
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, other.sharedMaterial);
    }
}
