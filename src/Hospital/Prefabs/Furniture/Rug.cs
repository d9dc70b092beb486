using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Pictures;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A flat oval rug or bath mat, <paramref name="size"/> across (X × Z), lying on the floor.</summary>
    public static GameObject OvalRug(string name, Transform parent, Vector3 position, Vector2 size, Color color) => new Prop()
        .Ball(new Vector3(0f, 0.02f, 0f), 0.5f, color, new Vector3(size.X, 0.06f, size.Y))
        .Place(name, parent, position);

    /// <summary>A flat oblong rug with rounded corners, <paramref name="size"/> across (X × Z), lying on the floor.</summary>
    public static GameObject Rug(string name, Transform parent, Vector3 position, Vector2 size, Color color) => new Prop()
        .Box(new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y), color, 0.02f)
        .Place(name, parent, position);

    /// <summary>A thin round mat of <paramref name="radius"/>, centred on <paramref name="position"/> (half its thickness above the floor).</summary>
    public static GameObject RoundMat(string name, Transform parent, Vector3 position, float radius, Color color) => new Prop()
        .Cylinder(Vector3.Zero, radius, 0.03f, color)
        .Place(name, parent, position);

    /// <summary>The play room's big round rug, printed with rings, centred on <paramref name="position"/> (half its thickness above the floor).</summary>
    public static GameObject RingRug(string name, Transform parent, Vector3 position)
    {
        var rings = new Material(ShaderKind.Lit, "Rug") { mainTexture = RoomTextures.RugRings() };
        return Parts.Mesh(name, parent, Primitives.Cylinder(2.1f, 0.04f, 40), rings, position);
    }
}
