namespace Kidloom.Engine.Physics;

/// <summary>How the friction or bounciness of two touching colliders is combined. When the two differ, the later one in this list wins.</summary>
public enum PhysicsMaterialCombine
{
    Average = 0,
    Minimum = 2,
    Multiply = 1,
    Maximum = 3,
}
