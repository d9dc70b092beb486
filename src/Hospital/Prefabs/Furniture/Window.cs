/*
 * Builds the window as one group with its children layered from back to front: a scrolling sky
 * picture, a tinted pane, and five rounded bars round and across them. Each call makes its own sky
 * and glass materials, while the sky texture comes from the caller.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A window in a wall facing -Z: a rounded frame, a sky with drifting clouds and a pane of glass.</summary>
    public static GameObject Window(Transform parent, Vector3 position, Texture2D sky)
    {
        GameObject window = Parts.Group("Window", parent, position);
        var skyMaterial = new Material(ShaderKind.ScrollingTexture, "Sky") { mainTexture = sky, mainTextureScale = new Vector2(1.5f, 1f) };
        skyMaterial.SetFloat(Material.ScrollXSpeed, 0.015f);
        Parts.Mesh("Sky", window.transform, Primitives.Quad(2.6f, 1.6f), skyMaterial, new Vector3(0f, 0f, 0f));
        var glass = new Material(ShaderKind.Transparent, "Glass") { color = new Color(0.9f, 0.97f, 1f, 0.22f) };
        glass.SetFloat(Material.RimStrength, 0.6f);
        // The pane stands 0.05 in front of the sky, since two quads in one plane would flicker
        // into each other.
        Parts.Mesh("Glass", window.transform, Primitives.Quad(2.6f, 1.6f), glass, new Vector3(0f, 0f, -0.05f));
        Mesh bar = RoomMeshes.Box(new Vector3(3f, 0.2f, 0.2f), 0.08f);
        // The frame starts where the picture ends: the quad's side is at 2.6 / 2 = 1.3, and a post
        // 0.2 wide centred at 1.4 covers 1.3 to 1.5.
        Mesh post = RoomMeshes.Box(new Vector3(0.2f, 1.9f, 0.2f), 0.08f);
        Parts.Mesh("FrameTop", window.transform, bar, Palette.White, new Vector3(0f, 0.9f, -0.08f));
        Parts.Mesh("FrameBottom", window.transform, RoomMeshes.Box(new Vector3(3.2f, 0.22f, 0.4f), 0.09f), Palette.White, new Vector3(0f, -0.9f, -0.16f));
        Parts.Mesh("FrameLeft", window.transform, post, Palette.White, new Vector3(-1.4f, 0f, -0.08f));
        Parts.Mesh("FrameRight", window.transform, post, Palette.White, new Vector3(1.4f, 0f, -0.08f));
        Parts.Mesh("FrameMiddle", window.transform, RoomMeshes.Box(new Vector3(0.1f, 1.7f, 0.1f), 0.04f), Palette.White, new Vector3(0f, 0f, -0.06f));
        return window;
    }
}
