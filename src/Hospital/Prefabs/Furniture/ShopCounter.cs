namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The shop's counter, its white top overhanging the front.</summary>
    public static GameObject ShopCounter(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 1f, 0.8f), Palette.Sunny, 0.12f)
        .Box(new Vector3(0f, 1.04f, 0f), new Vector3(2.4f, 0.08f, 0.95f), Palette.White, 0.04f)
        .Place(name, parent, position, yaw);
}
