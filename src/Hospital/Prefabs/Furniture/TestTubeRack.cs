namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A still wooden rack with four capped test tubes in the toys' colours, to stand on a bench.</summary>
    public static GameObject TestTubeRack(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var rack = new Prop()
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.1f, 0.3f), Palette.Wood, 0.03f)
            .Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.06f, 0.3f), Palette.Wood, 0.02f);
        for (int i = 0; i < 4; i++) rack.Cylinder(new Vector3(-0.3f + i * 0.2f, 0.3f, 0f), 0.06f, 0.5f, Palette.Toys[i]).Ball(new Vector3(-0.3f + i * 0.2f, 0.55f, 0f), 0.06f, Palette.White);
        return rack.Place(name, parent, position, yaw);
    }
}
