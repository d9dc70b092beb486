/*
 * Holds the fixed colours the figure builders read: arrays indexed by a description's tone, hair
 * and eye numbers, single colours for faces and shoes, and pet coats picked by species and
 * variant. An entry's position is also its child index under a rig node, so reordering an array
 * changes what existing descriptions show. Coat takes variant 0 as the first look and other
 * numbers as the second; a pair matched by no earlier row gets the second pig coat.
 */
using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>The colours characters are made of: skin tones, hair, eyes, and the pets' coats.</summary>
public static class CharacterColors
{
    /// <summary>
    /// Keep as many entries here as in Plating: the tone index is clamped to 0..2 for both.
    /// </summary>
    public static readonly Color[] Skin = [Palette.Hex(0xFFDCC4), Palette.Hex(0xE9AE82), Palette.Hex(0x9C6542)];
    public static readonly Color[] Hair = [Palette.Hex(0x3A2B2E), Palette.Hex(0x8A5530), Palette.Hex(0xF4CB62), Palette.Hex(0xE0703C), Palette.Hex(0xC9C4D6)];
    /// <summary>
    /// FaceParts reads entries 0 to EyeVariants - 1, so fewer than four would throw.
    /// </summary>
    public static readonly Color[] Eyes = [Palette.Hex(0x6B4426), Palette.Hex(0x3E8FD8), Palette.Hex(0x3FA66B), Palette.Hex(0x6D6A80)];

    /// <summary>The droid's plating in place of the skin tones.</summary>
    public static readonly Color[] Plating = [Palette.Hex(0xE8F3FF), Palette.Hex(0x9BE3D0), Palette.Hex(0xFFD27A)];

    public static readonly Color Blush = Palette.Hex(0xFF9F9A);
    public static readonly Color Lips = Palette.Hex(0xC4505A);
    public static readonly Color MouthInside = Palette.Hex(0x8E2F3F);
    public static readonly Color Tongue = Palette.Hex(0xFF8A8A);
    public static readonly Color Shoe = Palette.Hex(0x5A4E78);
    public static readonly Color SickTint = Palette.Hex(0x9BD77A);

    /// <summary>Two coats per pet: (fur, light patches, nose).</summary>
    public static (Color fur, Color light, Color nose) Coat(CharacterSpecies species, int variant) => (species, variant) switch
    {
        (CharacterSpecies.Cat, 0) => (Palette.Hex(0xFFA95C), Palette.Hex(0xFFF1DC), Palette.Hex(0xFF8A9A)),
        (CharacterSpecies.Cat, _) => (Palette.Hex(0x8E8AA6), Palette.Hex(0xF3F0FA), Palette.Hex(0xFF8A9A)),
        (CharacterSpecies.Dog, 0) => (Palette.Hex(0xD9A066), Palette.Hex(0xFFF0D8), Palette.Hex(0x3E3346)),
        (CharacterSpecies.Dog, _) => (Palette.Hex(0xFFFFFF), Palette.Hex(0x4A4060), Palette.Hex(0x3E3346)),
        (CharacterSpecies.Pig, 0) => (Palette.Hex(0xFFB3C4), Palette.Hex(0xFF93AC), Palette.Hex(0xE0708C)),
        _ => (Palette.Hex(0xF5D0B8), Palette.Hex(0x8A5A4A), Palette.Hex(0xD08870)),
    };
}
