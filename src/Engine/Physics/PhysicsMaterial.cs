namespace Kidloom.Engine.Physics;

/// <summary>
/// Surface of a collider: friction and bounciness. Shared between colliders; a change takes effect
/// at the next physics step for every collider that uses it.
/// </summary>
public sealed class PhysicsMaterial
{
    private float _dynamicFriction = 0.6f;
    private float _staticFriction = 0.6f;
    private float _bounciness;
    private PhysicsMaterialCombine _frictionCombine = PhysicsMaterialCombine.Average;
    private PhysicsMaterialCombine _bounceCombine = PhysicsMaterialCombine.Average;

    public PhysicsMaterial(string name = "PhysicsMaterial") => this.name = name;

    public string name { get; set; }

    /// <summary>Grows on every change, so colliders using the material notice it.</summary>
    internal int version { get; private set; }

    /// <summary>Grows on every change of any material, so a step with no change skips the per-collider check.</summary>
    internal static int changes { get; private set; }

    /// <summary>Friction while sliding, 0 (ice) and up.</summary>
    public float dynamicFriction { get => _dynamicFriction; set => Set(ref _dynamicFriction, MathF.Max(0f, value)); }

    /// <summary>Friction at rest, 0 and up. The solver has one coefficient; it uses the larger of the two.</summary>
    public float staticFriction { get => _staticFriction; set => Set(ref _staticFriction, MathF.Max(0f, value)); }

    /// <summary>0 (no bounce) to 1 (no energy lost).</summary>
    public float bounciness { get => _bounciness; set => Set(ref _bounciness, Math.Clamp(value, 0f, 1f)); }

    public PhysicsMaterialCombine frictionCombine { get => _frictionCombine; set { _frictionCombine = value; version++; changes++; } }
    public PhysicsMaterialCombine bounceCombine { get => _bounceCombine; set { _bounceCombine = value; version++; changes++; } }

    /// <summary>The single friction coefficient the solver uses.</summary>
    internal float solverFriction => MathF.Max(_dynamicFriction, _staticFriction);

    private void Set(ref float field, float value)
    {
        if (!float.IsFinite(value)) value = 0f;
        field = value;
        version++;
        changes++;
    }

    /// <summary>Combines two values; of two different modes the stronger one (Maximum, Multiply, Minimum, Average) is used.</summary>
    public static float Combine(float a, PhysicsMaterialCombine modeA, float b, PhysicsMaterialCombine modeB)
    {
        PhysicsMaterialCombine mode = Rank(modeA) >= Rank(modeB) ? modeA : modeB;
        return mode switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            _ => (a + b) * 0.5f,
        };
    }

    private static int Rank(PhysicsMaterialCombine mode) => mode switch
    {
        PhysicsMaterialCombine.Maximum => 3,
        PhysicsMaterialCombine.Multiply => 2,
        PhysicsMaterialCombine.Minimum => 1,
        _ => 0,
    };
}
