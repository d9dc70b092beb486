using Kidloom.Engine.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The people walking past on the title keep out of each other's way.</summary>
public class StreetPedestrianTests
{
    [Fact]
    public void Walkers_crossing_or_overtaking_on_the_pavement_never_walk_through_each_other()
    {
        using var world = new TestWorld();
        HospitalRooms.Boot(world);
        Transform group = SceneManager.FindByPath("Hospital/Street/Pedestrians", includeInactive: false)!.transform;
        var walkers = new List<Transform>();
        for (int i = 0; i < group.childCount; i++) walkers.Add(group.GetChild(i));
        Assert.True(walkers.Count >= 2);
        // A figure is about this wide across its shoulders; two closer than that stand inside each other.
        const float shoulders = 0.6f;
        float closest = float.MaxValue;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            world.Step();
            for (int a = 0; a < walkers.Count; a++)
            {
                for (int b = a + 1; b < walkers.Count; b++)
                {
                    Vector3 d = walkers[a].position - walkers[b].position;
                    float apart = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
                    closest = MathF.Min(closest, apart);
                }
            }
        }
        Assert.True(closest >= shoulders, $"two walkers came {closest:0.00} m apart");
    }
}
