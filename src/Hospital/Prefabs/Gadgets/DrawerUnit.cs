using Kidloom.Hospital.Building;

namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>
    /// A chest with one "Drawer" that slides out towards -Z, showing what lies in it ("Drawer/Inside":
    /// <paramref name="inside"/>, baked). <paramref name="size"/> is the whole chest; its top is a surface.
    /// </summary>
    public static GameObject DrawerUnit(string name, Transform parent, Vector3 position, Vector3 size, Color body, Color front, Prop inside, SceneSound sounds, float yaw = 0f)
    {
        GameObject root = Parts.Group(name, parent, position, yaw);
        float drawerY = size.Y * 0.62f;
        float drawerH = size.Y * 0.3f;
        new Prop()
            .Box(new Vector3(0f, size.Y * 0.5f, 0f), size, body, 0.08f)
            .Box(new Vector3(0f, size.Y * 0.25f, -size.Z * 0.5f), new Vector3(size.X * 0.85f, size.Y * 0.3f, 0.05f), front, 0.03f)
            .Place("Body", root.transform, Vector3.Zero);
        // The drawer stands a hair proud of the body, so its front never flickers into it.
        GameObject drawer = new Prop()
            .Box(new Vector3(0f, 0f, -size.Z * 0.5f - 0.03f), new Vector3(size.X * 0.85f, drawerH, 0.06f), front, 0.03f)
            .Ball(new Vector3(0f, 0f, -size.Z * 0.5f - 0.09f), 0.06f, Palette.Sunny)
            .Box(new Vector3(0f, -drawerH * 0.35f, 0f), new Vector3(size.X * 0.8f, 0.04f, size.Z * 0.9f), Palette.Cream, 0.01f)
            .Box(new Vector3(-size.X * 0.4f, 0f, 0f), new Vector3(0.04f, drawerH * 0.8f, size.Z * 0.9f), Palette.Cream, 0.01f)
            .Box(new Vector3(size.X * 0.4f, 0f, 0f), new Vector3(0.04f, drawerH * 0.8f, size.Z * 0.9f), Palette.Cream, 0.01f)
            .Place("Drawer", root.transform, new Vector3(0f, drawerY, 0f));
        inside.Place("Inside", drawer.transform, new Vector3(0f, -drawerH * 0.32f, 0f));
        Surfaces.Add(root.transform, new Vector3(0f, size.Y, 0f), new Vector2(size.X, size.Z));

        Tappable(root, new Vector3(0f, size.Y * 0.45f, -0.05f), new Vector3(size.X, size.Y * 0.9f, size.Z + 0.1f));
        Slide(root, drawer.transform, new Vector3(0f, drawerY, -size.Z * 0.75f), sounds.drawerSlide);
        return root;
    }

    /// <summary>Small things to find in a drawer: a teddy-coloured ball, a crayon and a sticker sheet.</summary>
    public static Prop DrawerTreats(Color a, Color b) => new Prop()
        .Ball(new Vector3(-0.2f, 0.08f, 0f), 0.08f, a)
        .Cylinder(new Vector3(0.05f, 0.03f, 0.05f), 0.025f, 0.3f, b, new Vector3(0f, 0f, 90f))
        .Box(new Vector3(0.22f, 0.01f, -0.05f), new Vector3(0.18f, 0.02f, 0.24f), Palette.White, 0.005f)
        .Ball(new Vector3(0.22f, 0.03f, -0.05f), 0.04f, Palette.Sunny, new Vector3(1f, 0.3f, 1f));
}
