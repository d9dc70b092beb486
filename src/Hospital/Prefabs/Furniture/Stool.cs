namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A round stool on one post, its seat in <paramref name="seat"/>.</summary>
    public static Prop Stool(Color seat) => new Prop()
        .Cylinder(new Vector3(0f, 0.62f, 0f), 0.31f, 0.1f, seat)
        .Cylinder(new Vector3(0f, 0.3f, 0f), 0.055f, 0.6f, Palette.Ink)
        .Cylinder(new Vector3(0f, 0.03f, 0f), 0.25f, 0.06f, Palette.Ink);
}
