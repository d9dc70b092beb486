/*
 * Shows the ring stack through the shared vertex-coloured material, unturned, as it takes no yaw.
 */
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Toys
{
    public static GameObject RingStack(string name, Transform parent, Vector3 position, float scale = 1f) =>
        Parts.Mesh(name, parent, RoomMeshes.RingStack(), Parts.VertexColoured, position, default, scale);
}
