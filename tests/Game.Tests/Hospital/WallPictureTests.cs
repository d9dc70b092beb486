/*
 * Opens a room, taps the picture at the point where the camera shows it, and compares its local
 * rotation at three moments: before the tap, six steps after it, and two seconds later.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital.Building;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The big pictures on the walls answer a finger's tap, as a child expects of everything.</summary>
public class WallPictureTests
{
    [Theory]
    [InlineData(HospitalPlan.Lobby, "HospitalSign")]
    [InlineData("DoctorsOffice", "Sign")]
    [InlineData("PlayRoom", "Picture")]
    public void A_tap_on_the_picture_swings_it(string room, string picture)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, room);
        world.RunSeconds(0.5f);
        Physics.SyncTransforms();
        Transform sign = SceneManager.FindByPath($"Hospital/{room}/{picture}", includeInactive: false)!.transform;
        Quaternion rest = sign.localRotation;
        h.Tap(h.camera.WorldToScreenPoint(sign.position) is var s ? new Vector2(s.X, s.Y) : default);
        world.Step(6);
        Assert.NotEqual(rest, sign.localRotation);
        world.RunSeconds(2f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(rest, sign.localRotation)) > 0.9999f, "it comes to rest as it was");
        Assert.Empty(world.log.errors);
    }
}
