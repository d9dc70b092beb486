namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The restaurant's serving counter, its cream top overhanging the front.</summary>
    public static GameObject ServingCounter(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.55f, 0f), new Vector3(3.2f, 1.1f, 0.9f), Palette.Peach, 0.12f)
        .Box(new Vector3(0f, 1.14f, 0f), new Vector3(3.4f, 0.1f, 1.05f), Palette.Cream, 0.05f)
        .Place(name, parent, position, yaw);
}
