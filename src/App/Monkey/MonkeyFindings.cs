using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Timing;
using Object = Kidloom.Engine.Core.Object;
using Kidloom.Engine.Diagnostics;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.App.Monkey;

/// <summary>What a soak checks once play has settled: objects lost outside every room or under a floor, objects still held.</summary>
public static class MonkeyFindings
{
    /// <summary>Paths (with positions) of interactables that rest in no room's box, including those under a floor; docked characters are not lost.</summary>
    public static List<string> Lost()
    {
        LocationNavigationController[] rooms = Object.FindObjectsByType<LocationNavigationController>(includeInactive: true);
        var lost = new List<string>();
        foreach (Interactable it in Object.FindObjectsByType<Interactable>(includeInactive: true))
        {
            // A character hung in the dock, and what it wears, ride under the camera, outside every room, in their place.
            if (it.GetComponentInParent<CharacterProperty>(includeInactive: true) is { isCharacterInDock: true }) continue;
            Vector3 p = it.transform.position;
            if (!Array.Exists(rooms, r => Inside(r, p))) lost.Add($"{Trace.PathOf(it.gameObject)} at {p}");
        }
        return lost;
    }

    /// <summary>Paths of interactables still being dragged, or still riding with the camera.</summary>
    public static List<string> Held()
    {
        var held = new List<string>();
        foreach (Interactable it in Object.FindObjectsByType<Interactable>(includeInactive: true))
        {
            if (it.isDragging) held.Add(Trace.PathOf(it.gameObject));
        }
        SceneCommonGroup? common = SceneNavigationController.exists ? SceneNavigationController.instance!.sceneCommonGroup : null;
        if (common is not null)
        {
            foreach (Interactable it in common.carried) held.Add(Trace.PathOf(it.gameObject) + " (carried)");
        }
        return held;
    }

    /// <summary>Whether a world point lies in a room: between its partitions, on or above its floor, under its ceiling, within its depth.</summary>
    public static bool Inside(LocationNavigationController room, Vector3 world)
    {
        Vector3 local = world - room.transform.position;
        return MathF.Abs(local.X) <= L.RoomWidth * 0.5f
            && local.Y >= -0.05f && local.Y <= L.WallHeight
            && local.Z >= L.RoomFront - 0.5f && local.Z <= L.RoomBack;
    }
}
