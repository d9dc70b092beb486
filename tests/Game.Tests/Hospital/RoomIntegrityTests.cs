using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Diagnostics;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Building;
using Kidloom.Tests;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The built hospital's rooms are closed boxes with whole floors; checked with the physics queries toys meet.</summary>
public class RoomIntegrityTests
{
    private const int Scenery = 1 << InteractionLayers.Default;
    private const int Floors = 1 << InteractionLayers.Surfaces;

    private static readonly float[] s_heights = [0.2f, 1.5f, 3.5f, L.WallHeight - 0.2f];
    private static readonly float[] s_depths = [L.RoomFront + 0.2f, 0f, L.RoomBack - 0.3f];

    [Fact]
    public void Every_room_is_closed_at_both_sides_and_the_back_and_its_floor_has_no_gaps()
    {
        using var world = new TestWorld();
        HospitalRooms.Open(world);
        LocationNavigationController[] rooms = Object.FindObjectsByType<LocationNavigationController>(includeInactive: true);
        foreach (LocationNavigationController room in rooms) room.gameObject.SetActive(true);
        world.Step();
        Physics.SyncTransforms();

        var faults = new List<string>();
        foreach (LocationNavigationController room in rooms)
        {
            Transform t = room.transform;
            foreach (float y in s_heights)
            {
                foreach (float z in s_depths)
                {
                    // From the middle of the room to each side: a wall of this room, no further than its edge.
                    foreach (int side in new[] { -1, 1 })
                    {
                        Vector3 from = t.TransformPoint(new Vector3(side * 3f, y, z));
                        if (!Physics.Raycast(from, new Vector3(side, 0f, 0f), out RaycastHit hit, L.RoomWidth, Scenery) || hit.distance > 3.01f)
                            faults.Add($"{room.name}: open at the {(side < 0 ? "left" : "right")} at height {y}, depth {z}");
                        else if (hit.collider!.GetComponentInParent<LocationNavigationController>() != room)
                            faults.Add($"{room.name}: its {(side < 0 ? "left" : "right")} side is closed only by {Trace.PathOf(hit.collider.gameObject)}");
                    }
                }
                foreach (float x in new[] { -5.5f, 0f, 5.5f })
                {
                    Vector3 from = t.TransformPoint(new Vector3(x, y, 0f));
                    if (!Physics.Raycast(from, Vector3.UnitZ, out RaycastHit hit, L.RoomBack + 1f, Scenery) || hit.distance > L.RoomBack + 0.01f)
                        faults.Add($"{room.name}: open at the back at x {x}, height {y}");
                }
            }
            // Down from above the floor everywhere, right up to the partitions: a surface at floor level or higher.
            for (float x = -L.RoomWidth * 0.5f + 0.01f; x < L.RoomWidth * 0.5f; x += 0.5f)
            {
                for (float z = L.RoomFront + 0.05f; z < L.RoomBack; z += 0.5f)
                {
                    foreach (float fx in new[] { x, -x })
                    {
                        Vector3 from = t.TransformPoint(new Vector3(fx, 3f, z));
                        if (!Physics.Raycast(from, Vectors.Down, out RaycastHit hit, 3.1f, Floors) || hit.point.Y < t.position.Y - 0.01f)
                            faults.Add($"{room.name}: no floor under ({fx}, {z})");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// How far from the camera a held toy is kept at most (the drag's far limit); nearer tops are
    /// reached because a held toy goes onto the top the finger points at.
    /// </summary>
    private const float FarthestHold = 11.5f;

    /// <summary>Half the size of a small toy: a top must have room for one within reach, not just an edge.</summary>
    private const float SmallToy = 0.15f;

    [Fact]
    public void Every_table_shelf_and_storage_has_room_for_a_toy_within_the_depth_a_held_toy_reaches()
    {
        using var world = new TestWorld();
        HospitalRooms.Open(world);
        LocationNavigationController[] rooms = Object.FindObjectsByType<LocationNavigationController>(includeInactive: true);
        foreach (LocationNavigationController room in rooms) room.gameObject.SetActive(true);
        world.Step();

        var faults = new List<string>();
        foreach (LocationNavigationController room in rooms)
        {
            // Depth from the room's own camera place (the camera has no parent), as the drag measures it.
            Vector3 camera = room.locationCameraPosition;
            Vector3 forward = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(room.locationCameraRotation.X, 0f, 0f));
            Transform floor = room.transform.Find("Surface")!;
            foreach (BoxCollider box in room.GetComponentsInChildren<BoxCollider>())
            {
                bool surface = box.gameObject.layer == InteractionLayers.Surfaces && box.transform != floor;
                bool storage = box.GetComponent<ReceiverStorage>() is not null;
                if (!surface && !storage) continue;
                // A surface is used at its top, inside its edges by a toy's half size; a storage all through.
                Bounds b = box.bounds;
                float inset = surface ? MathF.Min(SmallToy, MathF.Min(b.extents.X, b.extents.Z)) : 0f;
                float near = float.PositiveInfinity;
                for (int corner = 0; corner < 8; corner++)
                {
                    var p = new Vector3((corner & 1) == 0 ? b.min.X + inset : b.max.X - inset, (corner & 2) == 0 ? b.min.Y : b.max.Y, (corner & 4) == 0 ? b.min.Z + inset : b.max.Z - inset);
                    if (surface) p.Y = b.max.Y;
                    near = MathF.Min(near, Vector3.Dot(p - camera, forward));
                }
                if (near > FarthestHold) faults.Add($"{Trace.PathOf(box.gameObject)} begins {near:0.00} from the camera");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_storage_detector_covers_a_place_where_a_loose_object_rests()
    {
        using var world = new TestWorld();
        HospitalRooms.Open(world);
        world.RunSeconds(2f);
        var faults = new List<string>();
        foreach (StorageTouchDetector detector in Object.FindObjectsByType<StorageTouchDetector>(includeInactive: true))
        {
            Bounds zone = detector.GetComponent<Collider>()!.bounds;
            foreach (Interactable it in Object.FindObjectsByType<Interactable>(includeInactive: true))
            {
                if (it.storable is { isStored: true }) continue;
                if (zone.Contains(it.transform.position)) faults.Add($"{Trace.PathOf(it.gameObject)} rests inside {Trace.PathOf(detector.gameObject)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(3600, 720)]
    public void Every_door_comes_on_screen_within_its_own_rooms_scroll_range(int width, int height)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        Kidloom.Engine.Platform.Screen.SetSize(width, height);
        world.Step(2);
        Transform camera = h.navigation.cameraTransform!;
        var faults = new List<string>();
        foreach (LocationNavigationController room in Object.FindObjectsByType<LocationNavigationController>(includeInactive: true))
        {
            room.gameObject.SetActive(true);
            foreach (NavigationButton door in room.GetComponentsInChildren<NavigationButton>())
            {
                // The camera scrolled as far towards the door as this room allows, and no further.
                float x = Math.Clamp(door.transform.position.X, room.locationMinScroll, room.locationMaxScroll);
                camera.localPosition = room.locationCameraPosition with { X = x };
                camera.localEulerAngles = room.locationCameraRotation;
                Vector3 s = Camera.main!.WorldToScreenPoint(door.transform.position);
                if (s.Z <= 0f || s.X < 0f || s.X > width || s.Y < 0f || s.Y > height)
                    faults.Add($"{Trace.PathOf(door.gameObject)} stays off screen ({s.X:0}, {s.Y:0}) at the end of {room.name}'s scroll");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
