using Kidloom.Hospital.Prefabs;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.Hospital.Building;

/// <summary>
/// Builds the whole hospital: one root object per location with its navigation controller, shell,
/// furniture, "Interactables" group and the doors and elevator buttons that link it to the others.
/// </summary>
public static class HospitalBuilder
{
    public sealed record Result(LocationNavigationController lobby, IReadOnlyList<LocationNavigationController> locations, RoomFurnisher? furnisher);

    /// <summary>
    /// True to furnish the rooms on the frames after the title shows (the windowed program: the
    /// title takes a press sooner); headless runs and tests get the whole hospital at once.
    /// </summary>
    public static bool furnishBehindTheTitle;

    public static Result Build(SceneSound sounds)
    {
        RoomPlan[] plans = HospitalPlan.Rooms();
        var locations = new LocationNavigationController[plans.Length];
        var byPlace = new Dictionary<(int floor, int column), LocationNavigationController>();
        for (int i = 0; i < plans.Length; i++)
        {
            locations[i] = CreateLocation(plans[i]);
            byPlace[(plans[i].floor, plans[i].column)] = locations[i];
        }

        var halls = new LocationNavigationController[L.FloorCount];
        for (int f = 0; f < L.FloorCount; f++) halls[f] = byPlace[(f, 0)];

        void Finish(int i)
        {
            RoomPlan plan = plans[i];
            LocationNavigationController location = locations[i];
            Transform room = location.transform;
            RoomShell.Build(room, plan, location);
            plan.furnish(new RoomContext(room, room.Find(ChildNames.Interactables)!, plan.floor, sounds));
            Rooms.RoomCaptors.Add(room, plan.name);

            byPlace.TryGetValue((plan.floor, plan.column - 1), out LocationNavigationController? left);
            byPlace.TryGetValue((plan.floor, plan.column + 1), out LocationNavigationController? right);
            GameObject doors = Parts.Group("Doors", room, Vector3.Zero);
            Color leaf = Palette.Toys[(plan.column + 2 + plan.floor) % Palette.Toys.Length];
            NavigationButton? toLeft = left is null ? null : NavigationDoors.Door(doors.transform, -L.RoomWidth * 0.5f + 1.6f, left, towardsRight: false, leaf);
            NavigationButton? toRight = right is null ? null : NavigationDoors.Door(doors.transform, L.RoomWidth * 0.5f - 1.6f, right, towardsRight: true, leaf);
            location.backLocationNavigationButton = BackOut(plan, toLeft, toRight);
            if (plan.column == 0)
            {
                NavigationDoors.ElevatorPanel(doors.transform, new Vector3(2.1f, 2.2f, L.RoomBack - 0.1f), plan.floor, halls);
                ElevatorDoors(location, plan.floor, sounds);
            }

            GameObject? wcInside = Rooms.ToiletRoom.InsideOf(room);
            if (wcInside is not null)
            {
                foreach (NavigationButton exit in doors.GetComponentsInChildren<NavigationButton>(includeInactive: true))
                {
                    NavigationButtonPreTransitionCloseWC close = exit.gameObject.AddComponent<NavigationButtonPreTransitionCloseWC>();
                    close.wcGroup = wcInside;
                    close.wcDoorMoveTransform = Rooms.ToiletRoom.DoorOf(room);
                    close.wcDoorTapReaction = close.wcDoorMoveTransform?.GetComponent<TapReaction>();
                    close.locationNavigationController = location;
                }
            }

            // Itself and the rooms seen at its sides stay shown while it is current.
            var visible = new List<LocationNavigationController> { location };
            if (left is not null) visible.Add(left);
            if (right is not null) visible.Add(right);
            location.visibleLocations = visible.ToArray();
        }

        int lobby = Array.FindIndex(plans, p => p.name == HospitalPlan.Lobby);
        if (!furnishBehindTheTitle)
        {
            for (int i = 0; i < plans.Length; i++) Finish(i);
            Prefabs.Wearables.Wardrobe.Place(locations);
            Prefabs.Characters.HospitalCast.Place(locations);
            return new Result(locations[lobby], locations, null);
        }
        // In the same order as at once: some names count up across rooms, and scripts use them.
        RoomFurnisher furnisher = new GameObject("RoomFurnisher").AddComponent<RoomFurnisher>();
        for (int i = 0; i < plans.Length; i++)
        {
            int room = i;
            furnisher.Add(() => Finish(room));
        }
        furnisher.Add(() => Prefabs.Wearables.Wardrobe.Place(locations));
        furnisher.Add(() => Prefabs.Characters.HospitalCast.Place(locations));
        return new Result(locations[lobby], locations, furnisher);
    }

    /// <summary>
    /// The way back out of a room reached through a door: the door towards its floor's elevator
    /// hall. The halls are where the floors meet and the lobby is where play starts, so neither has one.
    /// </summary>
    private static NavigationButton? BackOut(RoomPlan plan, NavigationButton? toLeft, NavigationButton? toRight)
    {
        if (plan.column == 0 || plan.name == HospitalPlan.Lobby) return null;
        return plan.column > 0 ? toLeft : toRight;
    }

    private static LocationNavigationController CreateLocation(RoomPlan plan)
    {
        var root = new GameObject(plan.name);
        root.transform.localPosition = L.RoomOrigin(plan.floor, plan.column);
        Parts.Group(ChildNames.Interactables, root.transform, Vector3.Zero);
        LocationNavigationController location = root.AddComponent<LocationNavigationController>();
        Vector3 camera = L.CameraPosition(plan.floor, plan.column);
        location.locationCameraPosition = camera;
        location.locationCameraRotation = new Vector3(L.CameraPitch, 0f, 0f);
        location.locationMinCameraDistance = camera.X - L.ScrollHalfRange;
        location.locationMaxCameraDistance = camera.X + L.ScrollHalfRange;
        location.locationMinCameraLimit = camera.X - L.ScrollLimit;
        location.locationMaxCameraLimit = camera.X + L.ScrollLimit;
        location.allowScroll = true;
        // The room's inside between its walls' faces and in front of the back wall (the drag keeps a held object's half size off them).
        const float margin = RoomShell.SideWallThickness + 0.05f;
        location.heldObjectBounds = new Bounds(
            root.transform.localPosition + new Vector3(0f, L.WallHeight * 0.5f, (L.RoomBack + L.RoomFront) * 0.5f - 0.05f),
            new Vector3(L.RoomWidth - 2f * margin, L.WallHeight, L.RoomBack - L.RoomFront - 0.1f));
        return location;
    }

    /// <summary>The hall's elevator doors answer its floor buttons: shut when the camera rides away, open when it arrives.</summary>
    private static void ElevatorDoors(LocationNavigationController hall, int floor, SceneSound sounds)
    {
        Transform? doors = hall.transform.Find("Elevator/ElevatorDoors");
        if (doors is null) return;
        ElevatorHallDoors stop = hall.gameObject.AddComponent<ElevatorHallDoors>();
        stop.floor = floor;
        stop.leftDoor = doors.Find("LeftDoor");
        stop.rightDoor = doors.Find("RightDoor");
        // Far enough to show the way in, short of the floor buttons' panel beside the elevator.
        stop.openOffset = 0.95f;
        stop.openClip = sounds.elevatorOnFloor;
        stop.closeClip = sounds.doorClose;
    }
}
