namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A padded examination couch, its head rest raised at -X.</summary>
    public static GameObject ExaminationCouch(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.4f, 0f), new Vector3(2.4f, 0.8f, 0.9f), Palette.White, 0.1f)
        .Box(new Vector3(0f, 0.9f, 0f), new Vector3(2.4f, 0.2f, 0.9f), Palette.Mint, 0.1f)
        .Box(new Vector3(-0.8f, 1.05f, 0f), new Vector3(0.6f, 0.15f, 0.7f), Palette.White, 0.07f, new Vector3(0f, 0f, 12f))
        .Place(name, parent, position, yaw);
}
