using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs.Wearables;

/// <summary>
/// A clothes rail on wheels: garments on hangers stand on its low deck with their hooks at the
/// rail, a row of clothes a child can pull off one by one.
/// </summary>
public static class ClothesRack
{
    public const float DeckTop = 0.16f;

    /// <summary>The rack, <paramref name="width"/> wide, at room-local <paramref name="position"/>; returns where each of <paramref name="slots"/> garments stands (world).</summary>
    public static Vector3[] Build(Transform parent, Vector3 position, float width, int slots, Color frame)
    {
        GameObject rack = Parts.Group("ClothesRack", parent, position);
        Transform t = rack.transform;
        Parts.Mesh("Deck", t, RoomMeshes.Box(new Vector3(width, 0.08f, 0.5f), 0.03f), Palette.Cream, new Vector3(0f, DeckTop - 0.04f, 0f));
        Mesh post = RoomMeshes.Box(new Vector3(0.08f, 1.2f, 0.08f), 0.03f);
        Parts.Mesh("PostLeft", t, post, frame, new Vector3(-width * 0.5f + 0.04f, DeckTop + 0.6f, 0f));
        Parts.Mesh("PostRight", t, post, frame, new Vector3(width * 0.5f - 0.04f, DeckTop + 0.6f, 0f));
        Parts.Mesh("Rail", t, RoomMeshes.Box(new Vector3(width, 0.06f, 0.06f), 0.03f), frame, new Vector3(0f, DeckTop + 1.18f, 0f));
        Mesh wheel = RoomMeshes.Ball(0.05f);
        for (int i = 0; i < 4; i++)
            Parts.Mesh("Wheel" + i, t, wheel, Palette.Ink, new Vector3((i % 2 == 0 ? -1f : 1f) * (width * 0.5f - 0.06f), 0.05f, i < 2 ? -0.18f : 0.18f));
        Surfaces.Add(t, new Vector3(0f, DeckTop, 0f), new Vector2(width, 0.5f), 0.1f);
        var at = new Vector3[slots];
        float step = (width - 0.2f) / slots;
        for (int i = 0; i < slots; i++) at[i] = t.TransformPoint(new Vector3(-width * 0.5f + 0.1f + step * (i + 0.5f), DeckTop, 0f));
        return at;
    }
}
