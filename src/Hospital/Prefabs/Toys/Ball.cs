/*
 * Makes a one-colour ball, raised by its radius so that it rests on the given position.
 */
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Toys
{
    public static GameObject Ball(string name, Transform parent, Vector3 position, Color color, float radius = 0.2f) =>
        Parts.Mesh(name, parent, RoomMeshes.Ball(radius), color, position + new Vector3(0f, radius, 0f));
}
