namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A wooden bench on two dark feet.</summary>
    public static GameObject Bench(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.5f, 0f), new Vector3(2.4f, 0.16f, 0.7f), Palette.Wood, 0.07f)
        .Box(new Vector3(-1f, 0.22f, 0f), new Vector3(0.16f, 0.44f, 0.6f), Palette.DarkWood, 0.05f)
        .Box(new Vector3(1f, 0.22f, 0f), new Vector3(0.16f, 0.44f, 0.6f), Palette.DarkWood, 0.05f)
        .Place(name, parent, position, yaw);
}
