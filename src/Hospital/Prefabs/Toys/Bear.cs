/*
 * Shows the bear mesh, built in the given fur colour, through the shared white vertex-coloured
 * material.
 */
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Toys
{
    public static GameObject Bear(string name, Transform parent, Vector3 position, Color fur, float yaw = 0f, float scale = 1f) =>
        Parts.Mesh(name, parent, RoomMeshes.Bear(fur), Parts.VertexColoured, position, new Vector3(0f, yaw, 0f), scale);
}
