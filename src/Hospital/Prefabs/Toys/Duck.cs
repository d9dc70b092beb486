/*
 * Shows the duck mesh through the shared white material, so its colours come from its vertices.
 */
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Toys
{
    public static GameObject Duck(string name, Transform parent, Vector3 position, float yaw = 0f, float scale = 1f) =>
        Parts.Mesh(name, parent, RoomMeshes.Duck(), Parts.VertexColoured, position, new Vector3(0f, yaw, 0f), scale);
}
