namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>
    /// A lamp: stand as "Body", the "Shade" that bobs when tapped (its "LitShade" glowing while on)
    /// and the "Glow" (bulb, halo and a pool of light below) that each tap switches on or off with a click. <paramref name="height"/>
    /// is where the shade hangs: about 0.7 on a table, 2.2 standing on the floor.
    /// </summary>
    public static GameObject Lamp(string name, Transform parent, Vector3 position, Color shade, float height, SceneSound sounds)
    {
        GameObject root = Parts.Group(name, parent, position);
        new Prop()
            .Cylinder(new Vector3(0f, 0.04f, 0f), 0.22f, 0.08f, Palette.White)
            .Cylinder(new Vector3(0f, height * 0.5f, 0f), 0.035f, height, Palette.White)
            .Place("Body", root.transform, Vector3.Zero);
        GameObject shadePart = new Prop()
            .Frustum(Vector3.Zero, 0.36f, 0.2f, 0.34f, shade)
            .Place("Shade", root.transform, new Vector3(0f, height + 0.05f, 0f));

        // Lit, the shade glows from inside: a bright copy of it rides on the shade (and bobs with it).
        Color bright = new(MathF.Min(1f, shade.r * 0.4f + 0.6f), MathF.Min(1f, shade.g * 0.4f + 0.6f), MathF.Min(1f, shade.b * 0.3f + 0.55f), 1f);
        GameObject litShade = new Prop().Frustum(Vector3.Zero, 0.365f, 0.205f, 0.345f, bright).Place("LitShade", shadePart.transform, Vector3.Zero, Glowing);
        GameObject glow = Parts.Group("Glow", root.transform, Vector3.Zero);
        new Prop().Ball(Vector3.Zero, 0.11f, Palette.Hex(0xFFF1A8)).Place("Bulb", glow.transform, new Vector3(0f, height - 0.08f, 0f), Glowing);
        Parts.Mesh("Halo", glow.transform, Meshes.RoomMeshes.Ball(0.55f), Halo, new Vector3(0f, height - 0.05f, 0f));
        Parts.Mesh("LightPool", glow.transform, Meshes.RoomMeshes.Cylinder(0.6f, 0.01f), Halo, new Vector3(0f, 0.09f, 0f));

        Tappable(root, new Vector3(0f, (height + 0.3f) * 0.5f, 0f), new Vector3(0.75f, height + 0.4f, 0.75f));
        Toggle(root, glow);
        Toggle(root, litShade);
        Sound(root, sounds.lampSwitch);
        FeedbackActionBounce bob = root.AddComponent<FeedbackActionBounce>();
        bob.target = shadePart.transform;
        bob.playFeedbackSound = false;
        bob.scaleBounce = new(1.15f, 0.85f, 1.15f);
        return root;
    }
}
