using Kidloom.Hospital.Building;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>How far a wall shelf's board reaches out from the wall: enough that a held toy brought up to it is over the board.</summary>
    public const float WallShelfDepth = 0.9f;

    /// <summary>Where a wall shelf's jars stand, across the board from its middle: at the back, leaving its front to toys.</summary>
    public const float WallShelfJarsZ = WallShelfDepth * 0.5f - 0.18f;

    /// <summary>The box around a wall shelf's jars (local to the shelf), for what answers a tap on them without covering a toy on the board's front.</summary>
    public static Vector3 WallShelfJarsCentre => new(0f, 0.27f, WallShelfJarsZ);

    public static Vector3 WallShelfJarsSize(float width) => new(width, 0.44f, 0.36f);

    /// <summary>
    /// A wall shelf with jars or boxes standing at its back, as seen from the front; its board is a
    /// surface toys can be put on. <paramref name="position"/> is the board's middle; its back touches the wall.
    /// </summary>
    public static GameObject WallShelf(string name, Transform room, Vector3 position, float width, Color board, params Color[] jars)
    {
        var p = new Prop().Box(Vector3.Zero, new Vector3(width, 0.1f, WallShelfDepth), board, 0.04f);
        for (int i = 0; i < jars.Length; i++)
        {
            float x = -width * 0.5f + (i + 0.5f) * width / jars.Length;
            p.Cylinder(new Vector3(x, 0.22f, WallShelfJarsZ), 0.13f, 0.34f, jars[i]).Cylinder(new Vector3(x, 0.42f, WallShelfJarsZ), 0.1f, 0.06f, Palette.White);
        }
        GameObject shelf = p.Place(name, room, position);
        Surfaces.Add(shelf.transform, new Vector3(0f, 0.05f, 0f), new Vector2(width, WallShelfDepth), 0.1f);
        return shelf;
    }
}
