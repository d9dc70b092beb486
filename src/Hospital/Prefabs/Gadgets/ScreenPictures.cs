/*
 * Draws three pictures in the same spot and hands them to a switcher on go, in the order they are
 * to appear. Each is laid out in fractions of the screen's width and height, so the drawings scale
 * with it, and they share one unlit material. No touch box is made here, so the caller has to make
 * go tappable.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>
    /// Pictures for a screen of <paramref name="size"/> facing -Z, under "Pictures" on
    /// <paramref name="screen"/>: a tap shows the next one with a blip. The first shows at start.
    /// </summary>
    public static void ScreenPictures(GameObject go, Transform screen, Vector3 centre, Vector2 size, SceneSound sounds)
    {
        GameObject pictures = Parts.Group("Pictures", screen, centre);
        float w = size.X, h = size.Y;
        var shown = new GameObject[3];
        shown[0] = new Prop()
            .Panel(Vector3.Zero, size, Palette.Hex(0x2D3A55))
            .Box(new Vector3(-w * 0.27f, 0f, -0.01f), new Vector3(w * 0.3f, h * 0.06f, 0.005f), Palette.Mint, 0f)
            .Box(new Vector3(0f, h * 0.1f, -0.01f), new Vector3(w * 0.06f, h * 0.45f, 0.005f), Palette.Mint, 0f, new Vector3(0f, 0f, 20f))
            .Box(new Vector3(w * 0.27f, 0f, -0.01f), new Vector3(w * 0.3f, h * 0.06f, 0.005f), Palette.Mint, 0f)
            .Place("Heartbeat", pictures.transform, Vector3.Zero, Glowing);
        // Layers step towards the viewer at -Z: the backdrop at 0, the sun at -0.01, its eyes and
        // mouth at -0.03. For h = 1 the flattened sun bulges to about -0.024, so the face still
        // shows in front of it.
        shown[1] = new Prop()
            .Panel(Vector3.Zero, size, Palette.Hex(0x8ED3FF))
            .Ball(new Vector3(0f, h * 0.05f, -0.01f), h * 0.28f, Palette.Sunny, new Vector3(1f, 1f, 0.05f))
            .Ball(new Vector3(-h * 0.1f, h * 0.1f, -0.03f), h * 0.04f, Palette.Ink, new Vector3(1f, 1f, 0.05f))
            .Ball(new Vector3(h * 0.1f, h * 0.1f, -0.03f), h * 0.04f, Palette.Ink, new Vector3(1f, 1f, 0.05f))
            .Box(new Vector3(0f, -h * 0.07f, -0.03f), new Vector3(h * 0.22f, h * 0.04f, 0.005f), Palette.Coral, 0f)
            .Box(new Vector3(0f, -h * 0.4f, -0.01f), new Vector3(w, h * 0.15f, 0.005f), Palette.Mint, 0f)
            .Place("Sunny", pictures.transform, Vector3.Zero, Glowing);
        var stars = new Prop().Panel(Vector3.Zero, size, Palette.Hex(0x6C5BA8));
        // Five stars run from -0.36w to 0.36w, even ones at -0.175h and odd ones at 0.175h; i % 3
        // gives radii of 0.06h, 0.08h, 0.10h, 0.06h and 0.08h.
        for (int i = 0; i < 5; i++)
            stars.Ball(new Vector3((i - 2) * w * 0.18f, ((i % 2) - 0.5f) * h * 0.35f, -0.01f), h * (0.06f + 0.02f * (i % 3)), i % 2 == 0 ? Palette.Sunny : Palette.White, new Vector3(1f, 1f, 0.05f));
        shown[2] = stars.Place("Stars", pictures.transform, Vector3.Zero, Glowing);

        FeedbackActionSwitchGameObject pick = go.AddComponent<FeedbackActionSwitchGameObject>();
        pick.targets = shown;
        Sound(go, sounds.screenOn);
    }
}
