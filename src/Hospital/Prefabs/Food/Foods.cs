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

    /// <summary>Who eats solid food and drinks from cups: everyone but babies, who have their bottle.</summary>
    public static readonly CharacterAge[] Eaters = [CharacterAge.Adult, CharacterAge.Teen, CharacterAge.Kid];

    /// <summary>The drinks a cup can be filled with, and the colour each shows.</summary>
    public static readonly (DrinkType type, Color color)[] CupDrinks =
    [
        (DrinkType.Orange, Palette.Hex(0xFFA43A)), (DrinkType.Water, Palette.Hex(0xBFE6FF)), (DrinkType.Apple, Palette.Hex(0xD8E86A)),
        (DrinkType.Strawberry, Palette.Hex(0xFF6F91)), (DrinkType.Cocoa, Palette.Hex(0x9A6248)),
    ];

    private static Material? s_glass;

    /// <summary>
    /// A clear toy cup with a straw. Its "Liquid" rises and sinks with the level (one coloured drink
    /// per kind it can hold, the first shown), the straw stands while there is a drink and lies
    /// bent when it is drunk dry, and a jug held over its rim fills it again.
    /// </summary>
    public static Interactable Cup(string name, Transform parent, Vector3 position, Color rim) =>
        Glass(name, parent, position, new Vector3(0.22f, 0.3f, 0.22f), DisposableType.Paper, rim, 0.09f, 0.11f, Eaters, CupDrinks[0].type);

    /// <summary>The baby's bottle of milk: only babies drink from it, and it is full again whenever it is picked up.</summary>
    public static Interactable BabyBottle(string name, Transform parent, Vector3 position)
    {
        Interactable it = Glass(name, parent, position, new Vector3(0.16f, 0.36f, 0.16f), DisposableType.Packaging, Palette.Sky, 0.07f, 0.07f,
            [CharacterAge.Baby], DrinkType.Almond, milk: true);
        new Prop()
            .Cylinder(new Vector3(0f, 0.16f, 0f), 0.075f, 0.05f, Palette.Sky)
            .Ball(new Vector3(0f, 0.21f, 0f), 0.045f, Palette.Sunny, new Vector3(1f, 1.4f, 1f))
            .Place("Teat", InteractableBuilder.View(it), Vector3.Zero);
        it.gameObject.AddComponent<RefillDrinkOnTouch>();
        return it;
    }

    private static Interactable Glass(string name, Transform parent, Vector3 position, Vector3 size, DisposableType type, Color rim,
        float bottom, float top, CharacterAge[] ages, DrinkType first, bool milk = false)
    {
        Interactable it = Make(name, parent, position, size, type, _ => { });
        Transform v = InteractableBuilder.View(it);
        float h = size.Y - 0.04f;
        s_glass ??= new Material(ShaderKind.Transparent, "CupGlass") { color = new Color(0.92f, 0.97f, 1f, 0.4f) };
        Parts.Mesh("Glass", v, Primitives.Frustum(bottom, top, h, 18), s_glass, Vector3.Zero);
        new Prop().Torus(new Vector3(0f, h * 0.5f, 0f), top, 0.014f, rim).Cylinder(new Vector3(0f, -h * 0.5f + 0.01f, 0f), bottom, 0.02f, rim)
            .Place("Rim", v, Vector3.Zero);
        // The level scales this group from the cup's floor up.
        GameObject liquid = Parts.Group("Liquid", v, new Vector3(0f, -h * 0.5f + 0.02f, 0f));
        float depth = h - 0.05f;
        var contents = new List<DrinkContent>();
        foreach ((DrinkType t, Color c) in milk ? [(DrinkType.Almond, Palette.Cream)] : CupDrinks)
        {
            GameObject drink = Parts.Mesh(t.ToString(), liquid.transform, Primitives.Frustum(bottom * 0.9f, top * 0.88f, depth, 18), c, new Vector3(0f, depth * 0.5f, 0f));
            drink.SetActive(t == first);
            contents.Add(new DrinkContent { contentObject = drink, contentType = t });
        }
        it.gameObject.AddComponent<DrinkablePropertyContent>().drinkContents = contents.ToArray();
        GameObject straw = new Prop().Cylinder(new Vector3(0.02f, h * 0.35f, 0f), 0.012f, h * 1.1f, Palette.Coral, new Vector3(0f, 0f, -12f)).Place("Straw", v, Vector3.Zero);
        GameObject bent = new Prop().Cylinder(new Vector3(0.05f, h * 0.5f + 0.05f, 0f), 0.012f, h * 0.6f, Palette.Coral, new Vector3(0f, 0f, -70f)).Place("StrawBent", v, Vector3.Zero);
        if (milk)
        {
            straw.SetActive(false);
            bent.SetActive(false);
        }
        DrinkableProperty cup = it.gameObject.AddComponent<DrinkableProperty>();
        cup.supportedAges = ages;
        cup.contentGroup = liquid.transform;
        cup.drinkAmountOnStart = DrinkableProperty.FullLevel;
        if (!milk)
        {
            SwitchViewOnDrinkDepleted look = it.gameObject.AddComponent<SwitchViewOnDrinkDepleted>();
            look.viewOnDrinkFull = straw;
            look.viewOnDrinkDepleted = bent;
        }
        it.gameObject.AddComponent<PlayClipOnDrinkDepleted>().drinkDepletedClip = Sounds.SoundLibrary.Get(Sounds.SoundLibrary.Squeak);
        // A jug is poured in at the rim.
        Vector3 outer = size * ToyScale;
        var receiver = InteractableBuilder.AddBox(it.transform, "DrinkReceiver", InteractionLayers.Receivers, new Vector3(outer.X * 2f, 0.4f, outer.Z * 2f), trigger: true,
            center: new Vector3(0f, outer.Y + 0.15f, 0f));
        receiver.gameObject.AddComponent<DrinkablePropertyReceiver>();
        return it;
    }

    /// <summary>A jug of one drink: held over a cup that is no more than a little over half full, it tips and fills it.</summary>
    public static Interactable Jug(string name, Transform parent, Vector3 position, DrinkType drink)
    {
        Color juice = Array.Find(CupDrinks, d => d.type == drink).color;
        Interactable it = Make(name, parent, position, new Vector3(0.3f, 0.42f, 0.3f), null, v =>
        {
            new Prop()
                .Frustum(new Vector3(0f, -0.02f, 0f), 0.14f, 0.11f, 0.36f, juice)
                .Torus(new Vector3(0f, 0.16f, 0f), 0.11f, 0.02f, Palette.White)
                .Box(new Vector3(0.09f, 0.16f, 0f), new Vector3(0.1f, 0.03f, 0.06f), Palette.White, 0.01f)
                .Torus(new Vector3(-0.15f, 0f, 0f), 0.08f, 0.022f, Palette.White, new Vector3(90f, 0f, 0f))
                .Place("Jug", v, Vector3.Zero);
        });
        DrinkDispenser pour = it.gameObject.AddComponent<DrinkDispenser>();
        pour.dispenserDrinkType = drink;
        return it;
    }

    /// <summary>Toy food reads at a glance beside a character's head only a little larger than life.</summary>
    public const float ToyScale = 1.35f;

    /// <summary>An object with the shared layout, a disposable side of <paramref name="type"/> and its meshes.</summary>
    public static Interactable Make(string name, Transform parent, Vector3 position, Vector3 size, DisposableType? type, Action<Transform> meshes, float scale = ToyScale)
    {
        size *= scale;
        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, size.Y * 0.5f, 0f), size, mass: 0.15f);
        Transform centre = InteractableBuilder.View(it);
        centre.localScale = new Vector3(scale);
        meshes(centre);
        it.rotationOnDrag = new Vector3(-8f, 0f, 6f);
        it.scaleOnDrag = new Vector3(1.15f);
        // A jug is kept, not thrown away.
        if (type is null) return it;
        it.gameObject.AddComponent<DisposableProperty>().disposableType = type.Value;
        // Everything organic is something to eat.
        if (type == DisposableType.Organic) it.gameObject.AddComponent<EdibleProperty>().supportedAges = Eaters;
        return it;
    }
}
