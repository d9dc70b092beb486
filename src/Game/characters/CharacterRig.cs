/// <summary>
/// Names of a character's children that code finds by name: the receiver nodes, the default
/// clothes and the bare torso. The pivots are named as the fields of <see cref="CharacterProperty"/> that hold them.
/// </summary>
public static class CharacterRig
{
    public const string View = "View";
    public const string HeadReceiver = "HeadReceiver";
    public const string BodyReceiver = "BodyReceiver";
    public const string FaceReceiver = "FaceReceiver";
    public const string LeftArmReceiver = "LeftArmReceiver";
    public const string RightArmReceiver = "RightArmReceiver";

    public const string DefaultSleeveLeft = "Character_Shirt_Default_Sleeve_L";
    public const string DefaultSleeveRight = "Character_Shirt_Default_Sleeve_R";
    public const string DefaultShirt = "Character_Shirt_Default";
    public const string DefaultBriefs = "Character_Brief";
    public const string Torso = "Torso";

    /// <summary>Every pivot, from the hip down to the right lower leg, named as its field.</summary>
    public static readonly string[] Pivots =
    [
        "containerHip", "containerBody", "containerArmUpL", "containerArmDwL", "containerHandL",
        "containerArmUpR", "containerArmDwR", "containerHandR", "containerEyesNormal", "containerEyesSmile",
        "containerEyesSuprise", "containerEyesSick", "containerHair", "containerHead", "containerMouth",
        "containerMouthSick", "containerBeard", "containerLegUpL", "containerLegDwL", "containerLegUpR", "containerLegDwR",
    ];
}
