/// <summary>
/// Whether something belongs to the room the child is in. A wide window shows the neighbours'
/// interiors beside the current room; their doors, drag surfaces and toys must not answer the finger.
/// </summary>
public static class CurrentLocation
{
    /// <summary>
    /// True when <paramref name="c"/> stands in the current location, or belongs to no location, or
    /// the scene has no navigation (test rooms, the play corner).
    /// </summary>
    public static bool Holds(Component c)
    {
        if (!SceneNavigationController.exists) return true;
        LocationNavigationController? actual = SceneNavigationController.instance!.actualLocation;
        if (actual is null) return true;
        LocationNavigationController? owner = c.GetComponentInParent<LocationNavigationController>(includeInactive: true);
        return owner is null || owner == actual;
    }

    /// <summary>True when <paramref name="location"/> is the current one (or there is no navigation to ask).</summary>
    public static bool Is(LocationNavigationController? location)
    {
        if (location is null || !SceneNavigationController.exists) return true;
        LocationNavigationController? actual = SceneNavigationController.instance!.actualLocation;
        return actual is null || actual == location;
    }
}
