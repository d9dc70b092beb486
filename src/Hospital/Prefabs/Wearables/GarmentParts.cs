/*
 * Shapes the parts of a garment that show while it is worn. Build reads the style to decide which
 * parts exist and calls Sized for each; Sized makes one child per age and has a shape method draw
 * it from that age's BodyShape. Limb parts start at their pivot's origin and run down negative Y,
 * and sizes are multiples of body measures, so a change to a body carries over to its clothes.
 * Parts the style lacks are left unset on the OutfitProperty.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Prefabs.Characters;

namespace Kidloom.Hospital.Prefabs.Wearables;

/// <summary>
/// The worn parts of a garment, each in one size per age (a <see cref="SizedOutfitPart"/>), shaped
/// in the space of the body pivot it goes on, a little fuller than the limb under it.
/// </summary>
public static class GarmentParts
{
    /// <summary>
    /// Ages that get a size of an ordinary garment. Baby garments use the other list, so no garment
    /// is built for both.
    /// </summary>
    private static readonly CharacterAge[] s_grownUps = [CharacterAge.Adult, CharacterAge.Teen, CharacterAge.Kid];
    private static readonly CharacterAge[] s_babies = [CharacterAge.Baby];

    /// <summary>Every part the style has, under <paramref name="group"/>, set on <paramref name="o"/>.</summary>
    public static void Build(OutfitProperty o, Transform group, GarmentStyle g)
    {
        // A T-shirt gets three sizes of each part, a onesie just one.
        CharacterAge[] sizes = g.forBabies ? s_babies : s_grownUps;
        if (g.coversTop)
        {
            o.bodyUp = Sized("BodyUp", group, sizes, g, Body);
            // Left and right use the same shape method, since a sleeve hanging straight down its
            // pivot needs no mirroring.
            if (g.sleeves != Reach.None)
            {
                o.sleeveLeft = Sized("SleeveLeft", group, sizes, g, SleeveUp);
                o.sleeveRight = Sized("SleeveRight", group, sizes, g, SleeveUp);
            }
            // Only a long sleeve goes past the elbow. The upper part was already built above, so
            // the two together cover the arm.
            if (g.sleeves == Reach.Long)
            {
                o.sleeveLeftDw = Sized("SleeveLeftDw", group, sizes, g, SleeveDown);
                o.sleeveRightDw = Sized("SleeveRightDw", group, sizes, g, SleeveDown);
            }
        }
        // Not an else: a whole-body garment passes both tests and gets a top and a pelvis.
        if (g.coversBottom)
        {
            o.pelvis = Sized("Pelvis", group, sizes, g, Pelvis);
            // A skirt or dress that leaves legs at None stops at the pelvis part, which draws the
            // whole bell.
            if (g.legs != Reach.None)
            {
                o.legUpLeft = Sized("LegUpLeft", group, sizes, g, LegUp);
                o.legUpRight = Sized("LegUpRight", group, sizes, g, LegUp);
            }
            if (g.legs == Reach.Long)
            {
                o.legDownLeft = Sized("LegDownLeft", group, sizes, g, LegDown);
                o.legDownRight = Sized("LegDownRight", group, sizes, g, LegDown);
            }
        }
    }

    /// <summary>
    /// Makes an empty group with one child per age, each named after its age.
    /// </summary>
    private static Transform Sized(string name, Transform group, CharacterAge[] sizes, GarmentStyle g, Func<BodyShape, GarmentStyle, Sculpt> shape)
    {
        GameObject part = Parts.Group(name, group, Vector3.Zero);
        part.AddComponent<SizedOutfitPart>();
        foreach (CharacterAge age in sizes)
        {
            BodyShape b = BodyShape.Of(age);
            // The key names garment, part and age, because the shape depends on them. Two styles
            // with the same name would get equal keys, so names must differ.
            Sculpt.Part(age.ToString(), part.transform, $"garment {g.name} {name} {age}", () => shape(b, g));
        }
        return part.transform;
    }

    private static Sculpt Body(BodyShape b, GarmentStyle g)
    {
        float l = b.limb;
        var belly = new Vector3(0f, b.torso * 0.48f, 0f);
        var size = new Vector3(b.shoulder * 2.12f, b.torso * 1.16f, b.girth * 1.78f);
        var s = new Sculpt();
        // The full ball runs from -0.10 to 1.06 torso heights (0.48 ± 0.58). The cropped one is
        // 0.62 as tall and centred at 0.70, so it runs from about 0.34 to the same 1.06: the
        // shoulders fit alike and only the lower edge rises.
        if (g.showTorso)
        {
            // Only the chest: the tummy below stays bare.
            s.Ball(belly + new Vector3(0f, b.torso * 0.22f, 0f), size * new Vector3(1f, 0.62f, 1f), g.main);
        }
        else
        {
            s.Ball(belly, size, g.main);
        }
        s.Ball(new Vector3(0f, b.torso * 0.98f, 0f), new Vector3(b.shoulder * 1.15f, l * 1.05f, b.girth * 1.15f), g.trim);
        // The front carries either dots or a single round badge, set at 0.49 of the depth so that
        // it pokes out of the surface.
        if (g.dots) Dots(s, belly, size, g.trim);
        else s.Ball(new Vector3(0f, b.torso * 0.6f, -size.Z * 0.49f), new Vector3(b.shoulder * 0.42f, b.shoulder * 0.42f, l * 0.4f), g.trim);
        return s;
    }

    private static Sculpt SleeveUp(BodyShape b, GarmentStyle g)
    {
        // A long sleeve fills the upper arm so that SleeveDown can carry on from the elbow. A
        // short one stops at 60 percent: an arm of 0.2 gives 0.12.
        float length = g.sleeves == Reach.Long ? b.armUp : b.armUp * 0.6f;
        var s = new Sculpt().Limb(Vector3.Zero, new Vector3(0f, -length, 0f), b.limb * 1.4f, g.main);
        // The cuff covers the last 12 percent and is thicker than the sleeve (1.48 against 1.4),
        // or it would be buried in it.
        if (g.sleeves == Reach.Short) s.Limb(new Vector3(0f, -length * 0.88f, 0f), new Vector3(0f, -length, 0f), b.limb * 1.48f, g.trim);
        return s;
    }

    /// <summary>
    /// The trim runs from 0.72 to 0.82 of the forearm, past the sleeve's end at 0.8, so it covers
    /// the edge.
    /// </summary>
    private static Sculpt SleeveDown(BodyShape b, GarmentStyle g) =>
        new Sculpt().Limb(Vector3.Zero, new Vector3(0f, -b.armDw * 0.8f, 0f), b.limb * 1.26f, g.main)
            .Limb(new Vector3(0f, -b.armDw * 0.72f, 0f), new Vector3(0f, -b.armDw * 0.82f, 0f), b.limb * 1.34f, g.trim);

    private static Sculpt Pelvis(BodyShape b, GarmentStyle g)
    {
        float l = b.limb;
        var s = new Sculpt();
        if (g.skirt)
        {
            // A bell from the waist that reaches to the knees.
            float drop = b.legUp * 0.85f;
            // The ball reaches 1.25 drops plus 0.8 limbs below the pivot. With legUp 0.4 and limb
            // 0.05, drop is 0.34 and the hem is at -0.465, just past the knee.
            s.Ball(new Vector3(0f, -drop * 0.45f, 0f), new Vector3((b.hip + l) * 3.1f, drop * 1.6f + l * 1.6f, b.girth * 2.3f), g.main);
            s.Ball(new Vector3(0f, -drop * 0.05f + l * 0.1f, 0f), new Vector3((b.hip + l) * 2.45f, l * 1.0f, b.girth * 1.7f), g.trim);
            // The dots get a lower box than the bell, 1.3 drops, which keeps them off its strongly
            // curved ends.
            if (g.dots) Dots(s, new Vector3(0f, -drop * 0.45f, 0f), new Vector3((b.hip + l) * 3.1f, drop * 1.3f, b.girth * 2.3f), g.trim);
        }
        else
        {
            // The hips reach 1.8 limbs below the pivot, overlapping the tops of the legs so that
            // no gap opens between the parts.
            s.Ball(new Vector3(0f, -l * 0.1f, 0f), new Vector3((b.hip + l) * 2.4f, l * 3.4f, b.girth * 1.65f), g.main);
            s.Ball(new Vector3(0f, l * 0.9f, 0f), new Vector3((b.hip + l) * 2.3f, l * 0.8f, b.girth * 1.6f), g.trim);
        }
        return s;
    }

    private static Sculpt LegUp(BodyShape b, GarmentStyle g)
    {
        // As with sleeves, long legs fill the thigh and LegDown continues them; short ones end at
        // 62 percent with a thicker hem over the last tenth.
        float length = g.legs == Reach.Long ? b.legUp : b.legUp * 0.62f;
        var s = new Sculpt().Limb(Vector3.Zero, new Vector3(0f, -length, 0f), b.limb * 1.48f, g.main);
        if (g.legs == Reach.Short) s.Limb(new Vector3(0f, -length * 0.9f, 0f), new Vector3(0f, -length, 0f), b.limb * 1.55f, g.trim);
        return s;
    }

    /// <summary>
    /// Stops at 0.9 of the shin, with the trim lapping over the end of the leg at 0.86.
    /// </summary>
    private static Sculpt LegDown(BodyShape b, GarmentStyle g) =>
        new Sculpt().Limb(Vector3.Zero, new Vector3(0f, -b.legDw * 0.86f, 0f), b.limb * 1.36f, g.main)
            .Limb(new Vector3(0f, -b.legDw * 0.8f, 0f), new Vector3(0f, -b.legDw * 0.9f, 0f), b.limb * 1.44f, g.trim);

    /// <summary>A few dots over the front of a rounded part.</summary>
    private static void Dots(Sculpt s, Vector3 centre, Vector3 size, Color dot)
    {
        // Two rows: dots 0 to 2 at y -0.15 and dots 3 and 4 at y 0.2, as fractions of the size.
        for (int i = 0; i < 5; i++)
        {
            // Integer division gives the row. The lower row has x -0.3, 0 and 0.3; the upper is
            // shifted by 0.15 to -0.15 and 0.15, between them. Depth follows the ball's curve: at
            // x 0.3 the root is 0.8, so the dot sits at 0.376 of the depth, not 0.47.
            float x = (i % 3 - 1) * 0.3f + (i / 3) * 0.15f;
            float y = (i / 3) * 0.35f - 0.15f;
            var at = new Vector3(centre.X + x * size.X, centre.Y + y * size.Y, centre.Z - size.Z * 0.47f * MathF.Sqrt(MathF.Max(0.1f, 1f - 4f * x * x)));
            // Width and height both come from size.X, so a dot looks round from the front even on
            // a tall part.
            s.Ball(at, new Vector3(size.X * 0.09f, size.X * 0.09f, size.Z * 0.08f), dot);
        }
    }
}
