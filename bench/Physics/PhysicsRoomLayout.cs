using System.Numerics;

namespace Kidloom.Bench.Physics;

/// <summary>
/// The benchmark room, shared by the engine build and the plain Jitter2 build so both simulate the
/// same thing: a floor, 499 pieces of furniture in a grid, 300 small toys resting on furniture and
/// 20 balls that keep being dropped from the ceiling between the furniture.
/// </summary>
internal static class PhysicsRoomLayout
{
    public const int StaticCount = 500;
    public const int RestingCount = 300;
    public const int FallingCount = 20;
    public const int Columns = 25;
    public const float Spacing = 1.5f;
    public const float FurnitureSize = 0.6f;
    public const float ToySize = 0.2f;
    public const float BallRadius = 0.1f;
    public const float DropHeight = 4f;
    /// <summary>Steps between two drops of the same ball; drops are staggered so some ball is always in the air.</summary>
    public const int DropPeriod = 60;

    public static readonly Vector3 FloorCenter = new(Columns * Spacing * 0.5f, -0.5f, 10f * Spacing);
    public static readonly Vector3 FloorSize = new(Columns * Spacing + 4f, 1f, 20f * Spacing + 4f);

    public static Vector3 Furniture(int i) => new(i % Columns * Spacing, FurnitureSize * 0.5f, i / Columns * Spacing);

    /// <summary>Toy i rests on furniture i.</summary>
    public static Vector3 Toy(int i) => Furniture(i) + new Vector3(0f, FurnitureSize * 0.5f + ToySize * 0.5f + 0.005f, 0f);

    /// <summary>Balls fall in the aisles between furniture.</summary>
    public static Vector3 Drop(int i) => new(i % 10 * Spacing * 2f + Spacing * 0.5f, DropHeight, i / 10 * Spacing * 4f + Spacing * 0.5f);

    /// <summary>Whether ball <paramref name="i"/> is dropped again at step <paramref name="step"/>.</summary>
    public static bool DropsAt(int i, int step) => (step + i * (DropPeriod / FallingCount)) % DropPeriod == 0;
}
