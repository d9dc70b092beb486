namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The toilet: cistern and bowl as "Body"; the "Seat" that lifts, hinged at the back, and the "FlushButton" on the cistern.</summary>
    public static GameObject Toilet(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("Toilet", parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 0.8f, 0.95f), new Vector3(0.9f, 0.8f, 0.4f), Palette.White, 0.12f)
            .Frustum(new Vector3(0f, 0.2f, 0.5f), 0.3f, 0.4f, 0.4f, Palette.White)
            .Ball(new Vector3(0f, 0.45f, 0.45f), 0.45f, Palette.White, new Vector3(1f, 0.3f, 1.25f))
            .Place("Body", root, Vector3.Zero);
        new Prop().Box(new Vector3(0f, 0f, -0.45f), new Vector3(0.8f, 0.06f, 0.9f), Palette.Mint, 0.2f).Place("Seat", root, new Vector3(0f, 0.52f, 0.85f));
        new Prop().Cylinder(Vector3.Zero, 0.06f, 0.1f, Palette.Hex(0xD6DCE8)).Place("FlushButton", root, new Vector3(0.3f, 1.25f, 0.95f));
        return root.gameObject;
    }
}
