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

    // ---- characters -------------------------------------------------------------------------------

    /// <summary>The nodes of a character's five body-region receivers, children of its root.</summary>
    public const string HeadReceiver = "HeadReceiver";
    public const string BodyReceiver = "BodyReceiver";
    public const string FaceReceiver = "FaceReceiver";
    public const string LeftArmReceiver = "LeftArmReceiver";
    public const string RightArmReceiver = "RightArmReceiver";

    /// <summary>A character's default clothes: the sleeves on the upper arms, the shirt on the body, the briefs on the hip.</summary>
    public const string DefaultSleeveLeft = "Character_Shirt_Default_Sleeve_L";
    public const string DefaultSleeveRight = "Character_Shirt_Default_Sleeve_R";
    public const string DefaultShirt = "Character_Shirt_Default";
    public const string DefaultBriefs = "Character_Brief";

    /// <summary>A character's bare torso, on its body pivot, shown or hidden by tops.</summary>
    public const string Torso = "Torso";
}
