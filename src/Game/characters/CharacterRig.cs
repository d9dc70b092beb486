/// <summary>
/// The pivots of a character's body rig, from the hip down to the right lower leg, each named as
/// the field of <see cref="CharacterProperty"/> that holds it. Other named children of a character
/// are in <see cref="ChildNames"/>.
/// </summary>
public static class CharacterRig
{
    public static readonly string[] Pivots =
    [
        "containerHip", "containerBody", "containerArmUpL", "containerArmDwL", "containerHandL",
        "containerArmUpR", "containerArmDwR", "containerHandR", "containerEyesNormal", "containerEyesSmile",
        "containerEyesSuprise", "containerEyesSick", "containerHair", "containerHead", "containerMouth",
        "containerMouthSick", "containerBeard", "containerLegUpL", "containerLegDwL", "containerLegUpR", "containerLegDwR",
    ];
}
