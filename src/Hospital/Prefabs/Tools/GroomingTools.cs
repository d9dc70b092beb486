/*
 * Builds the hand-held tools, each by the same route: a public method passes a size and a callback
 * to the generic Tool, which has Foods.Make create the object and then adds the component type
 * named as its type argument. That component carries the tool's effect; the methods here only
 * choose it, the size and the shapes. Each callback bakes its shapes into one mesh under the view
 * it is handed, with coordinates centred on that view.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Interaction;

namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// The grooming set: chunky toy tools a child holds against a character's head. Each changes one
/// thing once a second while it stays there, and falls where it is let go.
/// </summary>
public static class GroomingTools
{
    /// <summary>Held against a head, a tool must be seen at once: they are made big, as toy tools are.</summary>
    public const float ToolScale = 1.7f;

    public static Interactable HairBrush(string name, Transform parent, Vector3 position) =>
        Tool<HairBrushCharacterInteraction>(name, parent, position, new Vector3(0.46f, 0.12f, 0.16f), v =>
        {
            var p = new Prop()
                .Box(new Vector3(-0.12f, 0f, 0f), new Vector3(0.22f, 0.06f, 0.06f), Palette.Lilac, 0.03f)
                .Box(new Vector3(0.1f, 0f, 0f), new Vector3(0.2f, 0.06f, 0.14f), Palette.Lilac, 0.05f);
            // Twelve bristles in a grid, x from 0.04 to 0.16 and z from -0.04 to 0.04, inside the
            // head's 0.2 by 0.14. Each spans y 0.025 to 0.065, so its foot sinks 0.005 into the
            // head's top at 0.03 and shows no gap.
            for (int i = 0; i < 4; i++)
                for (int j = 0; j < 3; j++) p.Cylinder(new Vector3(0.04f + i * 0.04f, 0.045f, -0.04f + j * 0.04f), 0.008f, 0.04f, Palette.White);
            p.Place("Brush", v, Vector3.Zero);
        });

    public static Interactable Shaver(string name, Transform parent, Vector3 position) =>
        Tool<ShaverCharacterInteraction>(name, parent, position, new Vector3(0.14f, 0.34f, 0.12f), v =>
        {
            // The body ends at y 0.10, just where the metal head begins; the button is centred on
            // the front face at z -0.05, so half of it stands out.
            new Prop()
                .Box(new Vector3(0f, -0.03f, 0f), new Vector3(0.12f, 0.26f, 0.1f), Palette.Sky, 0.05f)
                .Box(new Vector3(0f, 0.13f, 0f), new Vector3(0.14f, 0.06f, 0.11f), Palette.Hex(0xD6DCE8), 0.025f)
                .Ball(new Vector3(0f, 0.01f, -0.05f), 0.022f, Palette.Coral)
                .Place("Shaver", v, Vector3.Zero);
        });

    public static Interactable Sunscreen(string name, Transform parent, Vector3 position) =>
        Tool<SunscreenCharacterInteraction>(name, parent, position, new Vector3(0.16f, 0.34f, 0.1f), v =>
        {
            // The emblem is a ball flattened to a fifth in z: 0.009 either side of -0.046, so it
            // shows 0.01 in front of the bottle's face at -0.045.
            new Prop()
                .Box(new Vector3(0f, -0.03f, 0f), new Vector3(0.15f, 0.26f, 0.09f), Palette.Sunny, 0.04f)
                .Cylinder(new Vector3(0f, 0.13f, 0f), 0.04f, 0.06f, Palette.Coral)
                .Ball(new Vector3(0f, 0f, -0.046f), 0.045f, Palette.Peach, new Vector3(1f, 1f, 0.2f))
                .Place("Bottle", v, Vector3.Zero);
        });

    public static Interactable HairSpray(string name, Transform parent, Vector3 position) =>
        Tool<ChangeHairColorOnDrag>(name, parent, position, new Vector3(0.14f, 0.36f, 0.14f), v =>
        {
            var p = new Prop()
                .Cylinder(new Vector3(0f, -0.04f, 0f), 0.065f, 0.26f, Palette.Mint)
                .Cylinder(new Vector3(0f, 0.12f, 0f), 0.04f, 0.06f, Palette.White);
            // Stripes 0.03 high at a 0.05 step leave gaps of 0.02. Their colours are the first
            // three of Palette.Toys, so reordering that array recolours them.
            for (int i = 0; i < 3; i++) p.Box(new Vector3(0f, -0.1f + i * 0.05f, -0.064f), new Vector3(0.08f, 0.03f, 0.01f), Palette.Toys[i], 0f);
            p.Place("Spray", v, Vector3.Zero);
        });

    /// <summary>A stethoscope: held over a character, a heartbeat.</summary>
    public static Interactable Stethoscope(string name, Transform parent, Vector3 position, SceneSound sounds)
    {
        Interactable it = Tool<PlayClipOnCharacterDrag>(name, parent, position, new Vector3(0.32f, 0.1f, 0.3f), v =>
        {
            new Prop()
                .Torus(new Vector3(0f, 0f, 0.02f), 0.12f, 0.014f, Palette.Coral, new Vector3(0f, 0f, 0f))
                .Cylinder(new Vector3(0f, 0f, -0.11f), 0.05f, 0.03f, Palette.Hex(0xD6DCE8))
                .Ball(new Vector3(-0.1f, 0.01f, 0.1f), 0.02f, Palette.Ink).Ball(new Vector3(0.1f, 0.01f, 0.1f), 0.02f, Palette.Ink)
                .Place("Stethoscope", v, Vector3.Zero);
        });
        // Tool has just added this component, so the lookup finds it as long as both type
        // arguments match.
        it.GetComponent<PlayClipOnCharacterDrag>()!.clipOnCharacterDrag = sounds.heartMonitor;
        return it;
    }

    /// <summary>
    /// T decides what the tool does to a character. The null is the disposable type, which a
    /// medicine bottle fills with Packaging.
    /// </summary>
    private static Interactable Tool<T>(string name, Transform parent, Vector3 position, Vector3 size, Action<Transform> meshes) where T : CharacterInteraction, new()
    {
        Interactable it = Foods.Make(name, parent, position, size, null, meshes, ToolScale);
        it.rotationOnDrag = new Vector3(0f, 0f, 20f);
        it.gameObject.AddComponent<T>();
        return it;
    }
}
