using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Interaction;

namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// Toy food and cups: chunky, shiny, one bite's size for a character's mouth. Every one is
/// disposable (a bin takes it, a character eats it) and goes back to the pool it came from.
/// </summary>
public static class Foods
{
    public static Interactable Apple(string name, Transform parent, Vector3 position) =>
        Make(name, parent, position, new Vector3(0.26f, 0.3f, 0.26f), DisposableType.Organic, v =>
        {
            new Prop().Ball(Vector3.Zero, 0.13f, Palette.Coral, new Vector3(1f, 0.95f, 1f))
                .Cylinder(new Vector3(0f, 0.15f, 0f), 0.015f, 0.07f, Palette.DarkWood)
                .Ball(new Vector3(0.05f, 0.16f, 0f), 0.04f, Palette.Mint, new Vector3(1.4f, 0.4f, 0.8f))
                .Place("Apple", v, Vector3.Zero);
        });

    public static Interactable Banana(string name, Transform parent, Vector3 position) =>
        Make(name, parent, position, new Vector3(0.4f, 0.16f, 0.16f), DisposableType.Organic, v =>
        {
            var p = new Prop();
            for (int i = 0; i < 5; i++)
            {
                float a = (i - 2) * 0.3f;
                p.Ball(new Vector3(MathF.Sin(a) * 0.17f, -MathF.Cos(a) * 0.06f + 0.03f, 0f), 0.065f, Palette.Sunny, new Vector3(1.3f, 1f, 1f));
            }
            p.Ball(new Vector3(0.2f, 0.05f, 0f), 0.025f, Palette.DarkWood).Place("Banana", v, Vector3.Zero);
        });

    public static Interactable Sandwich(string name, Transform parent, Vector3 position) =>
        Make(name, parent, position, new Vector3(0.34f, 0.18f, 0.3f), DisposableType.Organic, v =>
        {
            new Prop()
                .Box(new Vector3(0f, -0.06f, 0f), new Vector3(0.34f, 0.06f, 0.3f), Palette.Wood, 0.03f)
                .Box(new Vector3(0f, -0.015f, 0f), new Vector3(0.36f, 0.03f, 0.32f), Palette.Mint, 0.012f)
                .Box(new Vector3(0f, 0.015f, 0f), new Vector3(0.33f, 0.03f, 0.29f), Palette.Coral, 0.012f)
                .Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.34f, 0.06f, 0.3f), Palette.Wood, 0.03f)
                .Place("Sandwich", v, Vector3.Zero);
        });

    public static Interactable Cake(string name, Transform parent, Vector3 position) =>
        Make(name, parent, position, new Vector3(0.28f, 0.26f, 0.28f), DisposableType.Organic, v =>
        {
            new Prop()
                .Frustum(new Vector3(0f, -0.05f, 0f), 0.12f, 0.14f, 0.14f, Palette.Blush)
                .Ball(new Vector3(0f, 0.04f, 0f), 0.14f, Palette.Cream, new Vector3(1f, 0.45f, 1f))
                .Ball(new Vector3(0f, 0.1f, 0f), 0.04f, Palette.Coral)
                .Place("Cake", v, Vector3.Zero);
        });

    public static Interactable Soup(string name, Transform parent, Vector3 position) =>
        Make(name, parent, position, new Vector3(0.36f, 0.18f, 0.36f), DisposableType.Organic, v =>
        {
            new Prop()
                .Frustum(new Vector3(0f, -0.02f, 0f), 0.12f, 0.18f, 0.14f, Palette.Sky)
                .Cylinder(new Vector3(0f, 0.045f, 0f), 0.16f, 0.01f, Palette.Peach)
                .Box(new Vector3(0.1f, 0.09f, 0f), new Vector3(0.24f, 0.03f, 0.04f), Palette.White, 0.012f, new Vector3(0f, 0f, 30f))
                .Place("Soup", v, Vector3.Zero);
        });

    /// <summary>The baby's bottle: a little milk bottle with a teat, for babies only.</summary>
    public static Interactable BabyBottle(string name, Transform parent, Vector3 position) =>
        Make(name, parent, position, new Vector3(0.14f, 0.36f, 0.14f), DisposableType.Packaging, v =>
        {
            new Prop()
                .Cylinder(new Vector3(0f, -0.04f, 0f), 0.065f, 0.24f, Palette.White)
                .Cylinder(new Vector3(0f, 0.1f, 0f), 0.07f, 0.04f, Palette.Sky)
                .Ball(new Vector3(0f, 0.14f, 0f), 0.04f, Palette.Sunny, new Vector3(1f, 1.4f, 1f))
                .Place("Bottle", v, Vector3.Zero);
        });

    /// <summary>A paper cup; its "Liquid" (the level) and "Lid" are named so the drink side can drive them.</summary>
    public static Interactable PaperCup(string name, Transform parent, Vector3 position, Color paper) =>
        Make(name, parent, position, new Vector3(0.2f, 0.28f, 0.2f), DisposableType.Paper, v =>
        {
            new Prop()
                .Frustum(Vector3.Zero, 0.075f, 0.1f, 0.28f, paper)
                .Torus(new Vector3(0f, 0.14f, 0f), 0.095f, 0.012f, Palette.White)
                .Panel(new Vector3(0f, 0f, -0.09f), new Vector2(0.08f, 0.08f), Palette.White)
                .Place("Cup", v, Vector3.Zero);
        });

    /// <summary>An object with the shared layout, a disposable side of <paramref name="type"/> and its meshes.</summary>
    public static Interactable Make(string name, Transform parent, Vector3 position, Vector3 size, DisposableType type, Action<Transform> meshes)
    {
        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, size.Y * 0.5f, 0f), size, mass: 0.15f);
        meshes(InteractableBuilder.View(it));
        it.rotationOnDrag = new Vector3(-8f, 0f, 6f);
        it.scaleOnDrag = new Vector3(1.15f);
        it.gameObject.AddComponent<DisposableProperty>().disposableType = type;
        return it;
    }
}
