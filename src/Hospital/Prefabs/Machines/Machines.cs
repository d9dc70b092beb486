namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// The hospital's machines. Each is a root standing on the floor (or on the surface it is placed
/// on), front towards -Z, whose moving parts are named children with their pivots where they turn
/// or slide, so tweens, animators and feedback actions can drive them; the still parts are baked
/// into one "Body" mesh.
/// </summary>
public static partial class Machines
{
    /// <summary>The root a machine is built under.</summary>
    private static Transform Root(string name, Transform parent, Vector3 position, float yaw) =>
        Parts.Group(name, parent, position, yaw).transform;
}
