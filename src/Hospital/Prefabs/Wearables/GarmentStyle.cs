using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs.Wearables;

/// <summary>How long a garment's sleeves or legs are.</summary>
public enum Reach
{
    None,
    Short,
    Long,
}

/// <summary>
/// One garment in a designer's words: what it covers, its colours and cut. A skirt flares from
/// the hips (a dress, a gown, a skirt); dots scatter a pattern over it.
/// </summary>
public sealed record GarmentStyle(string name, CharacterBodyPart bodyPart, Color main, Color trim)
{
    public Reach sleeves { get; init; }
    public Reach legs { get; init; }
    public bool skirt { get; init; }
    public bool dots { get; init; }
    public bool forBabies { get; init; }

    /// <summary>A top that leaves the tummy bare (a crop top).</summary>
    public bool showTorso { get; init; }

    public bool coversTop => bodyPart is CharacterBodyPart.BodyTop or CharacterBodyPart.WholeBody;
    public bool coversBottom => bodyPart is CharacterBodyPart.BodyBottom or CharacterBodyPart.WholeBody;
}
