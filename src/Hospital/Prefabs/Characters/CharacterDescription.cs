using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// What a character looks like, in the few words a designer would use. Indices pick among
/// <see cref="CharacterColors"/>' tones and colours; haircut, beard and colour indices are the
/// child indices the appearance switches between.
/// </summary>
public sealed record CharacterDescription(CharacterAge age, CharacterGender gender, CharacterSpecies species = CharacterSpecies.Human)
{
    /// <summary>0 light, 1 warm, 2 deep (for the droid: its plating).</summary>
    public int skinTone { get; init; }
    public int haircut { get; init; }
    public int hairColor { get; init; }

    /// <summary>0 none; k shows beard k - 1.</summary>
    public int beard { get; init; }
    public int eyeColor { get; init; }
    public Color shirt { get; init; } = Palette.Sky;
    public Color briefs { get; init; } = Palette.Ink;

    /// <summary>A pet's coat: 0 or 1 (two looks of each animal).</summary>
    public int variant { get; init; }

    /// <summary>A mother expecting a baby: a round tummy under her shirt.</summary>
    public bool expecting { get; init; }

    /// <summary>The whole figure's scale, 1 for its age's usual size.</summary>
    public float scale { get; init; } = 1f;
}
