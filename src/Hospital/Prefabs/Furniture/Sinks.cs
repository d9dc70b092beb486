namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>Two washbasins on pedestals side by side along +X (the root is the first one's foot), each with a tap and a mirror on the wall behind (+Z).</summary>
    public static GameObject Sinks(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        Color chrome = Palette.Hex(0xD6DCE8);
        var sinks = new Prop();
        for (int i = 0; i < 2; i++)
        {
            float x = i * 1.3f;
            sinks.Box(new Vector3(x, 0.9f, 0f), new Vector3(0.9f, 0.22f, 0.55f), Palette.White, 0.1f)
                 .Box(new Vector3(x, 0.99f, 0f), new Vector3(0.6f, 0.06f, 0.36f), Palette.Hex(0x9ED8FF), 0.03f)
                 .Cylinder(new Vector3(x, 0.4f, 0.05f), 0.12f, 0.8f, Palette.White)
                 .Cylinder(new Vector3(x, 1.15f, 0.2f), 0.04f, 0.3f, chrome)
                 .Box(new Vector3(x, 2.0f, 0.26f), new Vector3(0.8f, 0.9f, 0.04f), Palette.Hex(0xA8DCF5), 0.2f);
        }
        return sinks.Place(name, parent, position, yaw);
    }
}
