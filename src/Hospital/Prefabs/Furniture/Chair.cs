namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A chair with its seat and back in <paramref name="seat"/>, facing -Z.</summary>
    public static Prop Chair(Color seat) => new Prop()
        .Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 0.14f, 0.8f), seat, 0.06f)
        .Box(new Vector3(0f, 0.95f, 0.34f), new Vector3(0.8f, 0.8f, 0.14f), seat, 0.06f)
        .Cylinder(new Vector3(-0.3f, 0.22f, -0.3f), 0.05f, 0.44f, Palette.White)
        .Cylinder(new Vector3(0.3f, 0.22f, -0.3f), 0.05f, 0.44f, Palette.White)
        .Cylinder(new Vector3(-0.3f, 0.22f, 0.3f), 0.05f, 0.44f, Palette.White)
        .Cylinder(new Vector3(0.3f, 0.22f, 0.3f), 0.05f, 0.44f, Palette.White);
}
