/// <summary>
/// Names of the children that components look up and builders make: one place, so a builder and
/// the component reading its work can never disagree on a spelling. Scripts and saved scene paths
/// use these names too, so they do not change.
/// </summary>
public static class ChildNames
{
    /// <summary>An interactable's drawn part: tweened, lifted over everything while dragged.</summary>
    public const string View = "View";

    /// <summary>An interactable's collider that rests on tables and floors.</summary>
    public const string SurfaceCollider = "SurfaceCollider";

    /// <summary>An interactable's collider that nudges its neighbours.</summary>
    public const string BetweenInteractablesCollider = "BetweenInteractablesCollider";

    /// <summary>Where an interactable searches for receivers from (its view when absent).</summary>
    public const string InteractionTarget = "InteractionTarget";

    /// <summary>The trigger the finger finds an interactable or storage by.</summary>
    public const string TouchDetector = "TouchDetector";

    /// <summary>Where a touch detector may sit instead, inside the view.</summary>
    public const string ViewTouchDetector = View + "/PhysicTouchDetectors/" + TouchDetector;

    /// <summary>A location's group that every loose object released in it is parented to.</summary>
    public const string Interactables = "Interactables";
}
