namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A wall shelf with jars or boxes on it, as seen from the front.</summary>
    public static Prop WallShelf(float width, Color board, params Color[] jars)
    {
        var p = new Prop().Box(Vector3.Zero, new Vector3(width, 0.1f, 0.4f), board, 0.04f);
        for (int i = 0; i < jars.Length; i++)
        {
            float x = -width * 0.5f + (i + 0.5f) * width / jars.Length;
            p.Cylinder(new Vector3(x, 0.22f, 0f), 0.13f, 0.34f, jars[i]).Cylinder(new Vector3(x, 0.42f, 0f), 0.1f, 0.06f, Palette.White);
        }
        return p;
    }
}
