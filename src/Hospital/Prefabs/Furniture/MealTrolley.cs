namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A light two-shelf trolley on lilac posts, where the patients' meals wait.</summary>
    public static GameObject MealTrolley(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.72f, 0f), new Vector3(1.1f, 0.06f, 0.7f), Palette.White, 0.03f)
        .Box(new Vector3(0f, 0.25f, 0f), new Vector3(1.0f, 0.04f, 0.6f), Palette.White, 0.02f)
        .Cylinder(new Vector3(-0.48f, 0.37f, -0.28f), 0.03f, 0.74f, Palette.Lilac).Cylinder(new Vector3(0.48f, 0.37f, -0.28f), 0.03f, 0.74f, Palette.Lilac)
        .Cylinder(new Vector3(-0.48f, 0.37f, 0.28f), 0.03f, 0.74f, Palette.Lilac).Cylinder(new Vector3(0.48f, 0.37f, 0.28f), 0.03f, 0.74f, Palette.Lilac)
        .Place(name, parent, position, yaw);
}
