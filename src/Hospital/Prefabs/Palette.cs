using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// The game's colours: the rooms' soft, friendly ones (with one shared lit material per colour) and,
/// in <see cref="Bright"/>, the stronger ones of the curtain, pictures and buttons.
/// </summary>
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

    /// <summary>The curtain's eight colours and the pictures' and buttons' own, in 8-bit channels for painting.</summary>
    public static class Bright
    {
        public static readonly Color32 sunshine = new(255, 209, 0);
        public static readonly Color32 tangerine = new(255, 135, 50);
        public static readonly Color32 cherry = new(250, 65, 50);
        public static readonly Color32 bubblegum = new(255, 80, 180);
        public static readonly Color32 lavender = new(140, 110, 200);
        public static readonly Color32 sky = new(0, 200, 255);
        public static readonly Color32 mint = new(50, 225, 200);
        public static readonly Color32 lime = new(190, 222, 70);
        public static readonly Color32 violet = new(159, 108, 250);
        public static readonly Color32 cream = new(255, 250, 240);
        public static readonly Color32 ink = new(70, 60, 90);
        public static readonly Color32 white = new(255, 255, 255);
        public static readonly Color32 softShadow = new(60, 40, 90, 70);

        public static Color32 Lighter(Color32 c, float t) =>
            new((byte)(c.r + (255 - c.r) * t), (byte)(c.g + (255 - c.g) * t), (byte)(c.b + (255 - c.b) * t), c.a);

        public static Color32 Darker(Color32 c, float t) =>
            new((byte)(c.r * (1f - t)), (byte)(c.g * (1f - t)), (byte)(c.b * (1f - t)), c.a);
    }
}
