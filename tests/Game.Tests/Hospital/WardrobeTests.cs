using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Physics;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The hospital's clothes where the finger finds them.</summary>
public class WardrobeTests
{
    [Fact]
    public void No_garment_s_finger_box_reaches_over_its_neighbour_on_a_rail()
    {
        using var world = new TestWorld();
        HospitalRooms.Open(world);
        world.RunSeconds(1f);
        OutfitProperty[] garments = Object.FindObjectsByType<OutfitProperty>(includeInactive: true);
        Assert.NotEmpty(garments);
        var faults = new List<string>();
        foreach (OutfitProperty g in garments)
        {
            // Worked out from the box itself: the rooms not yet visited are asleep, and a sleeping collider has no bounds.
            BoxCollider finger = g.interactable!.touchDetector!.GetComponent<BoxCollider>()!;
            var box = new Bounds(finger.transform.TransformPoint(finger.center), finger.size * finger.transform.lossyScale.X);
            foreach (OutfitProperty other in garments)
            {
                if (other == g) continue;
                // A finger on the other garment's body, a little either side of its middle.
                Vector3 middle = other.interactable!.interactionTarget.position;
                foreach (float dx in new[] { -0.15f, 0f, 0.15f })
                {
                    if (box.Contains(middle + new Vector3(dx, 0f, 0f))) faults.Add($"{Trace.PathOf(g.gameObject)} is picked up by a finger on {other.name}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
