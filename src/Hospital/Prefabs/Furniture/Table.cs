using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>
    /// A table with a rounded <paramref name="top"/> (width × depth) whose surface is at
    /// <paramref name="height"/>, on four round legs (coloured in turn from <paramref name="legs"/>),
    /// as a prop to bake with what stands on it.
    /// </summary>
    public static Prop Table(Vector2 top, float height, Color topColor, params Color[] legs)
    {
        var p = new Prop().Box(new Vector3(0f, height - TopThickness * 0.5f, 0f), new Vector3(top.X, TopThickness, top.Y), topColor, 0.06f);
        AddLegs(p, top, height, legs);
        return p;
    }

    /// <summary>The same table as a root on the floor with its "Top" and "Legs" as parts (a drop target can name the top).</summary>
    public static GameObject Table(string name, Transform parent, Vector3 position, Vector2 top, float height, Color topColor, params Color[] legs)
    {
        GameObject table = Parts.Group(name, parent, position);
        Parts.Mesh("Top", table.transform, RoomMeshes.Box(new Vector3(top.X, TopThickness, top.Y), 0.06f), topColor, new Vector3(0f, height - TopThickness * 0.5f, 0f));
        Prop legsProp = new();
        AddLegs(legsProp, top, height, legs);
        legsProp.Place("Legs", table.transform, Vector3.Zero);
        return table;
    }

    /// <summary>The low, rounded play table of the play rooms, 2.2 × 1.3 and 1 high, its legs in the toys' colours.</summary>
    public static GameObject PlayTable(Transform parent, Vector3 position) =>
        Table("Table", parent, position, new Vector2(2.2f, 1.3f), 1f, Palette.Wood, Palette.Sunny, Palette.Mint, Palette.Sky, Palette.Lilac);

    private const float TopThickness = 0.14f;

    private static void AddLegs(Prop p, Vector2 top, float height, Color[] legs)
    {
        float lx = top.X * 0.5f - 0.15f, lz = top.Y * 0.5f - 0.15f, length = height - TopThickness;
        int i = 0;
        foreach ((float x, float z) in new[] { (-lx, -lz), (lx, -lz), (-lx, lz), (lx, lz) })
            p.Cylinder(new Vector3(x, length * 0.5f, z), 0.07f, length, legs.Length == 0 ? Palette.White : legs[i++ % legs.Length]);
    }
}
