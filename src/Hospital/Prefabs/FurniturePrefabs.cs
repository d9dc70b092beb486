/*
 * Assembles a table, a shelf unit and a window from simple meshes. Each method makes a group under
 * the caller's parent, adds the pieces at fixed offsets from that root and returns it, keeping no
 * state between calls. Pieces overlap slightly or meet edge to edge, so changing one size usually
 * means moving its neighbours.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

/// <summary>The room's furniture: a table, shelves and a window, each built around its root at floor (or wall) level.</summary>
public static class FurniturePrefabs
{
    /// <summary>A low, rounded play table, 2.2 × 1.3 and 1 high.</summary>
    public static GameObject Table(Transform parent, Vector3 position)
    {
        GameObject table = Parts.Group("Table", parent, position);
        // Spans 0.84 to 1.00 in height; the 0.86 legs push 0.02 into it, which leaves no gap.
        Parts.Mesh("Top", table.transform, RoomMeshes.Box(new Vector3(2.2f, 0.16f, 1.3f), 0.07f), Palette.Wood, new Vector3(0f, 0.92f, 0f));
        Mesh leg = RoomMeshes.Cylinder(0.09f, 0.86f);
        int i = 0;
        // The counter rises while the name is built, before the colour is picked, so Leg1 uses
        // colour index 1, wrapped by the palette's length.
        foreach ((float x, float z) in new[] { (-0.92f, -0.5f), (0.92f, -0.5f), (-0.92f, 0.5f), (0.92f, 0.5f) })
            Parts.Mesh("Leg" + ++i, table.transform, leg, Palette.Toys[i % Palette.Toys.Length], new Vector3(x, 0.43f, z));
        return table;
    }

    /// <summary>An open shelf unit standing against a wall: two sides and three boards.</summary>
    public static GameObject Shelves(Transform parent, Vector3 position, out Transform[] boards)
    {
        GameObject shelves = Parts.Group("Shelves", parent, position);
        Mesh side = RoomMeshes.Box(new Vector3(0.12f, 2.2f, 0.6f), 0.05f);
        Parts.Mesh("SideLeft", shelves.transform, side, Palette.Mint, new Vector3(-1.1f, 1.1f, 0f));
        Parts.Mesh("SideRight", shelves.transform, side, Palette.Mint, new Vector3(1.1f, 1.1f, 0f));
        // Half the width is 1.05 and the sides' inner faces are at 1.04, so the board ends sink
        // into them.
        Mesh board = RoomMeshes.Box(new Vector3(2.1f, 0.1f, 0.56f), 0.04f);
        boards = new Transform[3];
        // Boards are stored bottom to top, centred at 0.1, 0.9 and 1.7; their upper faces are 0.05
        // higher.
        for (int i = 0; i < 3; i++)
            boards[i] = Parts.Mesh("Board" + (i + 1), shelves.transform, board, Palette.Cream, new Vector3(0f, 0.1f + i * 0.8f, 0f)).transform;
        return shelves;
    }

    /// <summary>A window in a wall facing -Z: a rounded frame, a sky with drifting clouds and a pane of glass.</summary>
    public static GameObject Window(Transform parent, Vector3 position, Texture2D sky)
    {
        GameObject window = Parts.Group("Window", parent, position);
        // One and a half repeats span the pane and scroll, so the sky texture must wrap sideways.
        var skyMaterial = new Material(ShaderKind.ScrollingTexture, "Sky") { mainTexture = sky, mainTextureScale = new Vector2(1.5f, 1f) };
        skyMaterial.SetFloat(Material.ScrollXSpeed, 0.015f);
        Parts.Mesh("Sky", window.transform, Primitives.Quad(2.6f, 1.6f), skyMaterial, new Vector3(0f, 0f, 0f));
        var glass = new Material(ShaderKind.Transparent, "Glass") { color = new Color(0.9f, 0.97f, 1f, 0.22f) };
        glass.SetFloat(Material.RimStrength, 0.6f);
        Parts.Mesh("Glass", window.transform, Primitives.Quad(2.6f, 1.6f), glass, new Vector3(0f, 0f, -0.05f));
        Mesh bar = RoomMeshes.Box(new Vector3(3f, 0.2f, 0.2f), 0.08f);
        Mesh post = RoomMeshes.Box(new Vector3(0.2f, 1.9f, 0.2f), 0.08f);
        // The bar's lower edge at 0.8 meets the top of the 1.6 high pane.
        Parts.Mesh("FrameTop", window.transform, bar, Palette.White, new Vector3(0f, 0.9f, -0.08f));
        // Deeper than the other bars, it reaches to -0.36 in Z where they stop at -0.18, forming a
        // sill.
        Parts.Mesh("FrameBottom", window.transform, RoomMeshes.Box(new Vector3(3.2f, 0.22f, 0.4f), 0.09f), Palette.White, new Vector3(0f, -0.9f, -0.16f));
        Parts.Mesh("FrameLeft", window.transform, post, Palette.White, new Vector3(-1.4f, 0f, -0.08f));
        Parts.Mesh("FrameRight", window.transform, post, Palette.White, new Vector3(1.4f, 0f, -0.08f));
        Parts.Mesh("FrameMiddle", window.transform, RoomMeshes.Box(new Vector3(0.1f, 1.7f, 0.1f), 0.04f), Palette.White, new Vector3(0f, 0f, -0.06f));
        return window;
    }
}
