namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>
    /// A roller blind for a window (centre <paramref name="windowCentre"/>, on the back wall): the
    /// "Roller" at the top, the "Cloth" that unrolls from it and the "Bar" at its hem.
    /// </summary>
    public static GameObject WindowBlind(Transform parent, Vector3 windowCentre, Color cloth, SceneSound sounds)
    {
        // The blind's own units: rolled up the bar hangs 0.34 under the roller, rolled down 2.5.
        const float scale = 0.72f;
        GameObject root = Parts.Group("Blind", parent, windowCentre + new Vector3(0f, 1.02f, -0.22f));
        root.transform.localScale = new Vector3(scale);
        new Prop().Cylinder(Vector3.Zero, 0.09f, 3.9f, Palette.White, new Vector3(0f, 0f, 90f)).Place("Roller", root.transform, Vector3.Zero);
        GameObject clothPart = new Prop()
            .Box(new Vector3(0f, -0.0625f, 0f), new Vector3(3.6f, 0.125f, 0.02f), cloth, 0.005f)
            .Place("Cloth", root.transform, new Vector3(0f, -0.06f, 0f));
        GameObject bar = new Prop()
            .Box(Vector3.Zero, new Vector3(3.7f, 0.1f, 0.08f), Palette.White, 0.04f)
            .Ball(new Vector3(0f, -0.1f, 0f), 0.07f, Palette.Sunny)
            .Place("Bar", root.transform, new Vector3(0f, -0.34f, 0f));

        Tappable(root, new Vector3(0f, -1.2f, 0f), new Vector3(3.8f, 2.8f, 0.3f));
        ToggleBlindOnTap blind = root.AddComponent<ToggleBlindOnTap>();
        blind.blindScreenView = clothPart.transform;
        blind.blindBarView = bar.transform;
        Sound(root, sounds.blindRoll);
        return root;
    }
}
