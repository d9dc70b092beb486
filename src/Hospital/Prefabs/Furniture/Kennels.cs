namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>Two wooden kennels side by side along +X (the root is the first one's middle), coral roofs, dark doorways at -Z.</summary>
    public static GameObject Kennels(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var kennels = new Prop();
        for (int i = 0; i < 2; i++)
        {
            float x = i * 1.5f;
            kennels.Box(new Vector3(x, 0.6f, 0f), new Vector3(1.3f, 1.2f, 1f), Palette.Wood, 0.1f)
                   .Box(new Vector3(x, 1.3f, 0f), new Vector3(1.5f, 0.2f, 1.1f), Palette.Coral, 0.1f)
                   .Box(new Vector3(x, 0.5f, -0.51f), new Vector3(0.7f, 0.8f, 0.02f), Palette.Ink, 0.02f);
        }
        return kennels.Place(name, parent, position, yaw);
    }
}
