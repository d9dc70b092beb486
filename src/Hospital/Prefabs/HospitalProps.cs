/*
 * Describes shared furniture as Prop objects, each chained together from boxes, cylinders, balls
 * and a few other primitives. Positions are the centres of the primitives, so a part standing on
 * the floor has its Y at half its height. Bed, Cabinet and Table work out offsets from the sizes
 * passed in, which keeps end boards, doors and legs at the edges, while thicknesses stay fixed. A
 * bed's blanket is 1.05 shorter than the bed, so the length must stay well above that. WallShelf
 * differs in having its origin at the board's centre, not on the floor.
 */
namespace Kidloom.Hospital.Prefabs;

/// <summary>Furniture and machines several rooms share, as props to bake and name where they stand (roots on the floor, fronts towards -Z).</summary>
public static class HospitalProps
{
    /// <summary>
    /// The dark disc closes the pot at 0.57 to 0.63, and the largest ball, reaching down to 0.63,
    /// rests on it. The other two balls overlap the first to make one bushy crown.
    /// </summary>
    public static Prop Plant(Color pot) => new Prop()
        .Frustum(new Vector3(0f, 0.3f, 0f), 0.28f, 0.36f, 0.6f, pot)
        .Cylinder(new Vector3(0f, 0.6f, 0f), 0.33f, 0.06f, Palette.DarkWood)
        .Ball(new Vector3(0f, 1.05f, 0f), 0.42f, Palette.Mint)
        .Ball(new Vector3(0.22f, 1.35f, 0.05f), 0.3f, Palette.Hex(0x5CC99B))
        .Ball(new Vector3(-0.2f, 1.3f, -0.08f), 0.28f, Palette.Hex(0x6ED6A8));

    /// <summary>
    /// The back stands at +Z, so a sitter faces -Z. Legs end at 0.44 and the seat starts at 0.43,
    /// which hides the joint.
    /// </summary>
    public static Prop Chair(Color seat) => new Prop()
        .Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 0.14f, 0.8f), seat, 0.06f)
        .Box(new Vector3(0f, 0.95f, 0.34f), new Vector3(0.8f, 0.8f, 0.14f), seat, 0.06f)
        .Cylinder(new Vector3(-0.3f, 0.22f, -0.3f), 0.05f, 0.44f, Palette.White)
        .Cylinder(new Vector3(0.3f, 0.22f, -0.3f), 0.05f, 0.44f, Palette.White)
        .Cylinder(new Vector3(-0.3f, 0.22f, 0.3f), 0.05f, 0.44f, Palette.White)
        .Cylinder(new Vector3(0.3f, 0.22f, 0.3f), 0.05f, 0.44f, Palette.White);

    /// <summary>A bed 2.4 long along X, its head at -X: frame, mattress, pillow and blanket.</summary>
    public static Prop Bed(Color frame, Color blanket, float length = 2.4f) => new Prop()
        .Box(new Vector3(0f, 0.35f, 0f), new Vector3(length, 0.3f, 1.3f), frame, 0.1f)
        .Box(new Vector3(-length * 0.5f + 0.08f, 0.75f, 0f), new Vector3(0.16f, 1.1f, 1.3f), frame, 0.07f)
        .Box(new Vector3(length * 0.5f - 0.08f, 0.6f, 0f), new Vector3(0.16f, 0.8f, 1.3f), frame, 0.07f)
        .Box(new Vector3(0f, 0.62f, 0f), new Vector3(length - 0.3f, 0.26f, 1.2f), Palette.White, 0.12f)
        .Box(new Vector3(-length * 0.5f + 0.5f, 0.84f, 0f), new Vector3(0.55f, 0.18f, 0.9f), Palette.Cream, 0.09f)
        .Box(new Vector3(0.3f, 0.78f, 0f), new Vector3(length - 1.05f, 0.1f, 1.25f), blanket, 0.05f)
        .Cylinder(new Vector3(-length * 0.5f + 0.25f, 0.1f, -0.5f), 0.09f, 0.2f, Palette.Ink)
        .Cylinder(new Vector3(length * 0.5f - 0.25f, 0.1f, -0.5f), 0.09f, 0.2f, Palette.Ink);

    /// <summary>A cabinet against a wall with two doors and round knobs.</summary>
    public static Prop Cabinet(Vector3 size, Color body, Color doors) => new Prop()
        .Box(new Vector3(0f, size.Y * 0.5f, 0f), size, body, 0.08f)
        .Box(new Vector3(-size.X * 0.25f, size.Y * 0.5f, -size.Z * 0.5f), new Vector3(size.X * 0.45f, size.Y * 0.85f, 0.06f), doors, 0.03f)
        .Box(new Vector3(size.X * 0.25f, size.Y * 0.5f, -size.Z * 0.5f), new Vector3(size.X * 0.45f, size.Y * 0.85f, 0.06f), doors, 0.03f)
        .Ball(new Vector3(-0.08f, size.Y * 0.5f, -size.Z * 0.5f - 0.05f), 0.05f, Palette.Sunny)
        .Ball(new Vector3(0.08f, size.Y * 0.5f, -size.Z * 0.5f - 0.05f), 0.05f, Palette.Sunny);

    /// <summary>A table with a rounded top at <paramref name="height"/> and four round legs.</summary>
    public static Prop Table(Vector2 top, float height, Color topColor, Color legs)
    {
        // The centre sits half the 0.14 thickness below the requested height, so the upper face is
        // exactly at that height. The Y of the size vector is the depth along Z.
        var p = new Prop().Box(new Vector3(0f, height - 0.07f, 0f), new Vector3(top.X, 0.14f, top.Y), topColor, 0.06f);
        // Leg centres stay 0.15 in from the edges: a 2 by 1 top puts them at 0.85 and 0.35 either
        // side of the middle. Both sides of the top must be longer than 0.3, or the legs would
        // meet or swap places.
        float lx = top.X * 0.5f - 0.15f, lz = top.Y * 0.5f - 0.15f;
        // Legs fill the space from the floor to the underside. At height 0.9 they are 0.76 long
        // and centred at 0.38.
        foreach ((float x, float z) in new[] { (-lx, -lz), (lx, -lz), (-lx, lz), (lx, lz) })
            p.Cylinder(new Vector3(x, (height - 0.14f) * 0.5f, z), 0.06f, height - 0.14f, legs);
        return p;
    }

    /// <summary>A monitor on a stand showing a friendly green heartbeat line.</summary>
    public static Prop Monitor(Color body) => new Prop()
        .Cylinder(new Vector3(0f, 0.04f, 0f), 0.25f, 0.08f, body)
        .Cylinder(new Vector3(0f, 0.35f, 0f), 0.05f, 0.6f, body)
        .Box(new Vector3(0f, 0.85f, 0f), new Vector3(0.9f, 0.65f, 0.14f), body, 0.07f)
        .Panel(new Vector3(0f, 0.87f, -0.075f), new Vector2(0.74f, 0.5f), Palette.Hex(0x2D3A55))
        .Box(new Vector3(-0.2f, 0.85f, -0.09f), new Vector3(0.22f, 0.03f, 0.01f), Palette.Mint, 0f)
        .Box(new Vector3(0f, 0.92f, -0.09f), new Vector3(0.05f, 0.2f, 0.01f), Palette.Mint, 0f, new Vector3(0f, 0f, 20f))
        .Box(new Vector3(0.2f, 0.85f, -0.09f), new Vector3(0.22f, 0.03f, 0.01f), Palette.Mint, 0f);

    /// <summary>A wall shelf with jars or boxes on it, as seen from the front.</summary>
    public static Prop WallShelf(float width, Color board, params Color[] jars)
    {
        var p = new Prop().Box(Vector3.Zero, new Vector3(width, 0.1f, 0.4f), board, 0.04f);
        // Without jars the loop is skipped, leaving a bare board and no division by zero.
        for (int i = 0; i < jars.Length; i++)
        {
            // Splits the board into equal slots and centres a jar in each. Width 2 with four jars
            // gives -0.75, -0.25, 0.25 and 0.75. Jars are 0.26 across, so narrower slots make them
            // overlap.
            float x = -width * 0.5f + (i + 0.5f) * width / jars.Length;
            // The jar stands on the board's upper face at 0.05 and ends at 0.39, where the white
            // lid begins.
            p.Cylinder(new Vector3(x, 0.22f, 0f), 0.13f, 0.34f, jars[i]).Cylinder(new Vector3(x, 0.42f, 0f), 0.1f, 0.06f, Palette.White);
        }
        return p;
    }
}
