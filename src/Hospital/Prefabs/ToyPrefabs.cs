using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

/// <summary>Toys: each is one object with one mesh (parts baked together with vertex colours), resting on its root.</summary>
public static class ToyPrefabs
{
    private static Material? s_vertexColoured;

    /// <summary>White lit material: the colour comes from the toy's vertex colours.</summary>
    public static Material VertexColoured => s_vertexColoured ??= new Material(ShaderKind.Lit, "Toy");

    public static GameObject Duck(string name, Transform parent, Vector3 position, float yaw = 0f, float scale = 1f) =>
        Parts.Mesh(name, parent, RoomMeshes.Duck(), VertexColoured, position, new Vector3(0f, yaw, 0f), scale);

    public static GameObject Bear(string name, Transform parent, Vector3 position, Color fur, float yaw = 0f, float scale = 1f) =>
        Parts.Mesh(name, parent, RoomMeshes.Bear(fur), VertexColoured, position, new Vector3(0f, yaw, 0f), scale);

    public static GameObject RingStack(string name, Transform parent, Vector3 position, float scale = 1f) =>
        Parts.Mesh(name, parent, RoomMeshes.RingStack(), VertexColoured, position, default, scale);

    /// <summary>A soft building block of side <paramref name="size"/>, its centre above <paramref name="position"/>.</summary>
    public static GameObject Block(string name, Transform parent, Vector3 position, Color color, float size = 0.36f, float yaw = 0f) =>
        Parts.Mesh(name, parent, RoomMeshes.Box(new Vector3(size), size * 0.2f), color, position + new Vector3(0f, size * 0.5f, 0f), new Vector3(0f, yaw, 0f));

    public static GameObject Ball(string name, Transform parent, Vector3 position, Color color, float radius = 0.2f) =>
        Parts.Mesh(name, parent, RoomMeshes.Ball(radius), color, position + new Vector3(0f, radius, 0f));
}
