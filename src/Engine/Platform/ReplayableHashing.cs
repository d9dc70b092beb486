using System.Runtime.CompilerServices;

namespace Kidloom.Engine.Platform;

/// <summary>
/// Gives <see cref="HashCode"/> the same seed on every run. .NET seeds it at random per process,
/// and the physics library lays out its contact-pair and contact tables by those hash codes: the
/// order in which it then finds and solves contacts, and so where toys settle among each other,
/// changed from run to run. A replay of the same script must end in the same scene.
/// Call it first thing in the program, before any table keyed by such hash codes is filled.
/// </summary>
public static class ReplayableHashing
{
    private const uint Seed = 0x6B1D_100Du;

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "s_seed")]
    private static extern ref uint SeedOf(HashCode _);

    /// <summary>True when the seed was set (false on a runtime that keeps it elsewhere).</summary>
    public static bool Apply()
    {
        try
        {
            SeedOf(default) = Seed;
            return true;
        }
        catch (MissingFieldException)
        {
            return false;
        }
    }
}
