/*
 * Builds the bell from a fixed base and a separate dome, so that a tap on the root's touch box
 * springs the dome alone. The dome's origin is on the base's top at 0.06, so it squashes about
 * that height.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>The reception's bell: a base and the shiny "Dome" that springs when it rings.</summary>
    public static GameObject DeskBell(string name, Transform parent, Vector3 position, SceneSound sounds)
    {
        GameObject root = Parts.Group(name, parent, position);
        new Prop().Cylinder(new Vector3(0f, 0.03f, 0f), 0.2f, 0.06f, Palette.Ink).Place("Body", root.transform, Vector3.Zero);
        GameObject dome = new Prop()
            .Ball(new Vector3(0f, 0f, 0f), 0.16f, Palette.Sunny, new Vector3(1f, 0.8f, 1f))
            .Ball(new Vector3(0f, 0.14f, 0f), 0.04f, Palette.Sunny)
            .Place("Dome", root.transform, new Vector3(0f, 0.06f, 0f));
        Tappable(root, new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.35f, 0.5f));
        // Squash also adds the bell clip and returns the bounce, which lets its scale be set here.
        Squash(root, sounds.deskBell, dome.transform).scaleBounce = new(1.25f, 0.7f, 1.25f);
        return root;
    }
}
