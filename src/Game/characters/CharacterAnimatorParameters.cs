/// <summary>
/// The names of the parameters every character animator controller defines, shared by the state
/// controller that sets them and the builders that make the controllers.
/// </summary>
public static class CharacterAnimatorParameters
{
    public const string PositionStand = "PositionStand";
    public const string PositionSit = "PositionSit";
    public const string PositionSleeping = "PositionSleeping";
    public const string RandomPose1 = "RandomPose1";
    public const string RandomPose2 = "RandomPose2";
    public const string RandomPose3 = "RandomPose3";
    public const string RandomPose4 = "RandomPose4";
    public const string RandomPoseShrug = "RandomPoseShrug";
    public const string Clap = "Clap";
    public const string RandomLike1 = "RandomLike1";
    public const string RandomLike2 = "RandomLike2";
    public const string RandomLike3 = "RandomLike3";
    public const string DressUp = "DressUp";
    public const string AnimalEat = "AnimalEat";
    public const string AnimalStopEating = "AnimalStopEating";
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";

    /// <summary>Every trigger, in the order a state change resets them (the animal's two are not reset).</summary>
    public static readonly string[] ResetOnStateChange =
    [
        PositionStand, PositionSit, PositionSleeping, RandomPose1, RandomPose2, RandomPose3, RandomPose4,
        RandomPoseShrug, Clap, RandomLike1, RandomLike2, RandomLike3, DressUp,
    ];

    /// <summary>Every trigger a controller must define.</summary>
    public static readonly string[] Triggers = [.. ResetOnStateChange, AnimalEat, AnimalStopEating];

    /// <summary>Every boolean a controller must define.</summary>
    public static readonly string[] Bools = [LookLeft, LookRight];
}
