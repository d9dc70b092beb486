namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A baby's changing table: a low cabinet with a soft yellow mat on its top.</summary>
    public static GameObject ChangingTable(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Add(Cabinet(new Vector3(1.4f, 0.9f, 0.7f), Palette.White, Palette.Sky), Vector3.Zero)
        .Box(new Vector3(0f, 0.98f, 0f), new Vector3(1.4f, 0.16f, 0.7f), Palette.Sunny, 0.08f)
        .Place(name, parent, position, yaw);
}
