using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.interaction;

/// <summary>A held toy goes onto the top the finger points at, however near or high, in a bare room.</summary>
public class SurfaceInSightTests
{
    /// <summary>A top (its middle, its size across and deep) and the point on it the toy is carried to.</summary>
    public static TheoryData<string, Vector3, Vector2> Tops() => new()
    {
        // Nearer the camera than the drag's own nearest depth: the toy used to float on beyond it and fall behind.
        { "a low table near the front", new Vector3(-1f, 0.9f, -2.2f), new Vector2(1.6f, 0.8f) },
        // Above the camera's eye and reached from under it: the toy used to be pressed against its underside.
        { "a shelf high on the back wall", new Vector3(0.5f, 4.2f, 3.55f), new Vector2(2.4f, 0.9f) },
    };

    [Theory]
    [MemberData(nameof(Tops))]
    public void A_toy_carried_over_a_top_and_let_go_rests_on_it(string top, Vector3 middle, Vector2 size)
    {
        using var world = new TestWorld();
        Interactable? ball = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            Surfaces.Add(new GameObject("Top").transform, middle, size, 0.1f);
            ball = PlayThings.Ball("Ball", scene.interactables, new Vector3(1.5f, 0f, -0.5f), Palette.Coral);
        });
        world.RunSeconds(0.5f);

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(ball!.transform.position));
        finger.MoveTo(s.FingerFor(middle), 40);
        finger.Hold(40);
        finger.Release();
        world.RunSeconds(2f);

        Vector3 rest = ball.transform.position;
        Assert.True(MathF.Abs(rest.Y - middle.Y) < 0.05f && MathF.Abs(rest.X - middle.X) < size.X * 0.5f && MathF.Abs(rest.Z - middle.Z) < size.Y * 0.5f,
            $"the ball carried onto {top} came to rest at {rest}");
    }
}
