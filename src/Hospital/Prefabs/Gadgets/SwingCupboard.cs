using Kidloom.Hospital.Building;

namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>
    /// A cupboard whose two doors ("LeftDoor", "RightDoor", hinged at the outer edges) swing open on
    /// a tap and shut on the next, showing the "Shelf" inside with <paramref name="inside"/> on it.
    /// Its top is a surface.
    /// </summary>
    public static GameObject SwingCupboard(string name, Transform parent, Vector3 position, Vector3 size, Color body, Color doors, Prop inside, SceneSound sounds, float yaw = 0f)
    {
        GameObject root = Parts.Group(name, parent, position, yaw);
        float front = -size.Z * 0.5f;
        // Hollow, so what stands on the shelf shows when the doors swing open.
        const float wall = 0.08f;
        new Prop()
            .Box(new Vector3(0f, size.Y * 0.5f, size.Z * 0.5f - wall * 0.5f), new Vector3(size.X, size.Y, wall), RoomShellShade(body), 0.03f)
            .Box(new Vector3(-size.X * 0.5f + wall * 0.5f, size.Y * 0.5f, 0f), new Vector3(wall, size.Y, size.Z), body, 0.03f)
            .Box(new Vector3(size.X * 0.5f - wall * 0.5f, size.Y * 0.5f, 0f), new Vector3(wall, size.Y, size.Z), body, 0.03f)
            .Box(new Vector3(0f, size.Y - wall * 0.5f, 0f), new Vector3(size.X, wall, size.Z), body, 0.03f)
            .Box(new Vector3(0f, wall * 0.5f + 0.05f, 0f), new Vector3(size.X, wall + 0.1f, size.Z), body, 0.03f)
            .Place("Body", root.transform, Vector3.Zero);
        GameObject shelf = new Prop().Box(Vector3.Zero, new Vector3(size.X - 0.2f, 0.05f, size.Z * 0.7f), Palette.Cream, 0.02f)
            .Place("Shelf", root.transform, new Vector3(0f, size.Y * 0.45f, -0.02f));
        inside.Place("Things", shelf.transform, new Vector3(0f, 0.03f, 0f));
        Surfaces.Add(root.transform, new Vector3(0f, size.Y, 0f), new Vector2(size.X, size.Z));

        float half = size.X * 0.5f;
        Transform Door(string doorName, float side)
        {
            GameObject hinge = Parts.Group(doorName, root.transform, new Vector3(side * half, 0f, front - 0.03f));
            new Prop()
                .Box(new Vector3(-side * half * 0.5f, size.Y * 0.5f, 0f), new Vector3(half - 0.02f, size.Y - 0.04f, 0.05f), doors, 0.03f)
                .Ball(new Vector3(-side * (half - 0.1f), size.Y * 0.5f, -0.05f), 0.05f, Palette.Sunny)
                .Place("Leaf", hinge.transform, Vector3.Zero);
            return hinge.transform;
        }
        Transform left = Door("LeftDoor", -1f), right = Door("RightDoor", 1f);

        Tappable(root, new Vector3(0f, size.Y * 0.5f, -0.05f), new Vector3(size.X, size.Y, size.Z + 0.1f));
        Swing(root, left, new Vector3(0f, 110f, 0f), creak: true);
        Swing(root, right, new Vector3(0f, -110f, 0f), creak: false);
        Toggled(root, sounds.doorOpen, sounds.doorClose);
        return root;
    }

    /// <summary>A hinged part turning to <paramref name="open"/> and back; <paramref name="creak"/> plays the scene's creak with it.</summary>
    public static FeedbackActionRotateTransform Swing(GameObject go, Transform part, Vector3 open, bool creak)
    {
        FeedbackActionRotateTransform swing = go.AddComponent<FeedbackActionRotateTransform>();
        swing.target = part;
        swing.rotationOnDisabled = part.localEulerAngles;
        swing.rotationOnEnabled = open;
        swing.tweenerTimeOnEnabled = 0.45f;
        swing.tweenerTimeOnDisabled = 0.35f;
        swing.tweenerEaseOnEnabled = Kidloom.Engine.Tweening.Ease.OutBack;
        swing.playSoundOnTap = creak;
        return swing;
    }

    private static Color RoomShellShade(Color c) => new(c.r * 0.8f, c.g * 0.8f, c.b * 0.85f, 1f);
}
