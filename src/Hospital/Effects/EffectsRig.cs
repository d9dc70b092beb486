/*
 * Builds one "Effects" object whose controller receives eight groups, each filled in advance with
 * copies of one stock burst. The copies are made inactive by StockEffects and play when activated,
 * so building the rig shows nothing. Build passes each maker method to Group, which calls it once
 * per copy.
 */
namespace Kidloom.Hospital.Effects;

/// <summary>The scene's <see cref="EffectsController"/> with its eight groups of prepared instances.</summary>
public static class EffectsRig
{
    /// <summary>Prepared instances per group: enough for a child tapping fast, or a machine and a tap at once.</summary>
    public const int InstancesPerGroup = 4;

    public static EffectsController Build()
    {
        var root = new GameObject("Effects");
        EffectsController effects = root.AddComponent<EffectsController>();
        // Taps get two spare copies, six in all, against four for the other effects.
        effects.TapParticles = Group(root.transform, "TapParticles", StockEffects.Tap, InstancesPerGroup + 2);
        effects.DustParticles = Group(root.transform, "DustParticles", StockEffects.Smoke, InstancesPerGroup);
        effects.SuccessParticles = Group(root.transform, "SuccessParticles", StockEffects.Success, InstancesPerGroup);
        effects.LoveParticles = Group(root.transform, "LoveParticles", StockEffects.Love, InstancesPerGroup);
        effects.changeClothesParticles = Group(root.transform, "ChangeClothesParticles", StockEffects.ChangeClothes, InstancesPerGroup);
        effects.cureParticles = Group(root.transform, "CureParticles", StockEffects.Cure, InstancesPerGroup);
        effects.infectionParticles = Group(root.transform, "InfectionParticles", StockEffects.Infection, InstancesPerGroup);
        effects.ConfettiParticles = Group(root.transform, "ConfettiParticles", StockEffects.Confetti, InstancesPerGroup);
        return effects;
    }

    private static Transform Group(Transform parent, string name, Func<Transform, string, GameObject> make, int count)
    {
        var group = new GameObject(name);
        group.transform.SetParent(parent, false);
        // The maker parents its copy to the group itself, so its result is not needed; names run
        // from TapParticles0 to TapParticles5.
        for (int i = 0; i < count; i++) make(group.transform, name + i);
        return group.transform;
    }
}
