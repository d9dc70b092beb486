using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Toys
{
    /// <summary>A soft building block of side <paramref name="size"/>, its centre above <paramref name="position"/>.</summary>
    public static GameObject Block(string name, Transform parent, Vector3 position, Color color, float size = 0.36f, float yaw = 0f) =>
        Parts.Mesh(name, parent, RoomMeshes.Box(new Vector3(size), size * 0.2f), color, position + new Vector3(0f, size * 0.5f, 0f), new Vector3(0f, yaw, 0f));
}
