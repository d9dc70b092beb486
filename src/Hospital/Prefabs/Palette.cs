using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs;

/// <summary>The room's colours: bright, soft and friendly, and one shared lit material per colour.</summary>
public static class Palette
{
    public static readonly Color Coral = Hex(0xFF7F7A);
    public static readonly Color Sunny = Hex(0xFFD35C);
    public static readonly Color Mint = Hex(0x7FDBB4);
    public static readonly Color Sky = Hex(0x72C5FF);
    public static readonly Color Lilac = Hex(0xB9A2F5);
    public static readonly Color Peach = Hex(0xFFB68C);
    public static readonly Color Cream = Hex(0xFFF4E2);
    public static readonly Color Blush = Hex(0xFFD9D6);
    public static readonly Color Wood = Hex(0xF0C08F);
    public static readonly Color DarkWood = Hex(0xD79A68);
    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Ink = Hex(0x4A4060);

    /// <summary>The bright colours toys are made of, in the order they are handed out.</summary>
    public static readonly Color[] Toys = [Coral, Sunny, Mint, Sky, Lilac, Peach];

    private static readonly Dictionary<Color, Material> s_lit = new();

    /// <summary>The shared lit material of a colour (made once).</summary>
    public static Material Lit(Color color)
    {
        if (!s_lit.TryGetValue(color, out Material? m))
        {
            m = new Material(ShaderKind.Lit, "Lit") { color = color };
            s_lit[color] = m;
        }
        return m;
    }

    public static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
