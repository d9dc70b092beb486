using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs.Characters;

namespace Kidloom.Hospital.Prefabs.Wearables;

/// <summary>
/// Garments a child drags onto a character: free, each is a small flat garment on a hanger facing
/// the child (a T-shape for tops, two legs for trousers, a bell for skirts and dresses); worn, its
/// parts dress the body and the hanger hides inside the character.
/// </summary>
public static class Garments
{
    public const string Parts = "OutfitParts";

    /// <summary>The narrowest gap between hangers on the hospital's rails, and the widest a garment's finger box may be.</summary>
    public const float RailSpacing = 0.5f;

    // The catalogue: everything the hospital's racks and shelves hold.
    public static readonly GarmentStyle TShirt = new("TShirt", CharacterBodyPart.BodyTop, Palette.Hex(0xFF9F43), Palette.White) { sleeves = Reach.Short };
    public static readonly GarmentStyle StripyTop = new("StripyTop", CharacterBodyPart.BodyTop, Palette.Hex(0x4DB6FF), Palette.Hex(0xFFE066)) { sleeves = Reach.Long };
    public static readonly GarmentStyle CropTop = new("CropTop", CharacterBodyPart.BodyTop, Palette.Hex(0xFF6FB5), Palette.White) { sleeves = Reach.Short, showTorso = true };
    public static readonly GarmentStyle Jeans = new("Jeans", CharacterBodyPart.BodyBottom, Palette.Hex(0x4A6FD8), Palette.Hex(0xF2C14E)) { legs = Reach.Long };
    public static readonly GarmentStyle Shorts = new("Shorts", CharacterBodyPart.BodyBottom, Palette.Hex(0x3CCB8F), Palette.White) { legs = Reach.Short };
    public static readonly GarmentStyle Skirt = new("Skirt", CharacterBodyPart.BodyBottom, Palette.Hex(0xB68CFF), Palette.White) { skirt = true, dots = true };
    public static readonly GarmentStyle Dress = new("Dress", CharacterBodyPart.WholeBody, Palette.Hex(0xFF5E7E), Palette.Hex(0xFFF1A8)) { skirt = true, dots = true };
    public static readonly GarmentStyle Gown = new("Gown", CharacterBodyPart.WholeBody, Palette.Hex(0xA9DDF5), Palette.White) { sleeves = Reach.Short, skirt = true, dots = true };
    public static readonly GarmentStyle Scrubs = new("Scrubs", CharacterBodyPart.WholeBody, Palette.Hex(0x4FC9B0), Palette.Hex(0x2E9C88)) { sleeves = Reach.Short, legs = Reach.Long };
    public static readonly GarmentStyle Onesie = new("Onesie", CharacterBodyPart.WholeBody, Palette.Hex(0xFFD35C), Palette.White) { sleeves = Reach.Long, legs = Reach.Long, forBabies = true, dots = true };
    public static readonly GarmentStyle BabyRomper = new("BabyRomper", CharacterBodyPart.WholeBody, Palette.Hex(0x8FE3C0), Palette.Hex(0xFF8FB1)) { sleeves = Reach.Short, legs = Reach.Short, forBabies = true };

    /// <summary>Builds <paramref name="g"/> standing on its hanger's foot at world <paramref name="position"/>.</summary>
    public static OutfitProperty Make(string name, Transform parent, Vector3 position, GarmentStyle g, float yaw = 0f)
    {
        float k = g.forBabies ? 0.7f : 1f;
        var size = new Vector3(0.72f, 0.9f, 0.1f) * k;
        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, size.Y * 0.5f, 0f), size, mass: 0.15f, yaw: yaw);
        Transform view = InteractableBuilder.View(it);
        Sculpt.Part("Folded", view, $"hanger {g.name} {k}", () => Folded(g, size));
        it.interactableType = InteractableType.Generic;
        it.rotationOnDrag = new Vector3(0f, 0f, -8f);
        it.scaleOnDrag = new Vector3(1.12f);

        CastReach.HoldNearTheCast(it);
        // A garment is as big as the body it goes on: held anywhere over the character, it finds the body.
        it.interactionRadius = size.Y * 0.4f;
        // Hangers on a rail stand half a metre apart: a finger box no wider than that picks the garment under the finger, not its neighbour.
        if (it.transform.Find(ChildNames.TouchDetector)?.GetComponent<Kidloom.Engine.Physics.BoxCollider>() is { } finger)
            finger.size = new Vector3(MathF.Min(finger.size.X, RailSpacing), finger.size.Y, finger.size.Z);
        it.gameObject.AddComponent<PassThroughWhileCarried>();
        OutfitProperty o = it.gameObject.AddComponent<OutfitProperty>();
        o.bodyPart = g.bodyPart;
        o.restrictCharacterAge = g.forBabies ? CharacterAge.Baby : CharacterAge.Adult;
        o.showTorso = g.showTorso;
        GameObject group = Prefabs.Parts.Group(Parts, it.transform, Vector3.Zero);
        GarmentParts.Build(o, group.transform, g);
        o.outfitPartsGroup = group.transform;
        group.SetActive(false);
        return o;
    }

    /// <summary>The garment laid flat on a hanger, in the view's centre space (<paramref name="size"/> its box).</summary>
    private static Sculpt Folded(GarmentStyle g, Vector3 size)
    {
        var s = new Sculpt();
        float w = size.X, h = size.Y, d = size.Z * 0.6f;
        float top = h * 0.5f;
        Color hook = Palette.Hex(0x8A7FA8);
        // The hanger: a hook and a bar across the shoulders.
        s.Limb(new Vector3(0f, top - h * 0.08f, 0f), new Vector3(0f, top, 0f), w * 0.025f, hook);
        s.Limb(new Vector3(-w * 0.36f, top - h * 0.2f, 0f), new Vector3(0f, top - h * 0.1f, 0f), w * 0.03f, hook);
        s.Limb(new Vector3(w * 0.36f, top - h * 0.2f, 0f), new Vector3(0f, top - h * 0.1f, 0f), w * 0.03f, hook);
        float y0 = top - h * 0.16f;
        float bottom = -h * 0.5f;
        if (g.coversTop)
        {
            float bodyBottom = g.bodyPart == CharacterBodyPart.WholeBody ? y0 - h * 0.36f : bottom;
            float bw = w * 0.56f;
            s.Box(new Vector3(0f, (y0 + bodyBottom) * 0.5f, 0f), new Vector3(bw, y0 - bodyBottom, d), d * 0.4f, g.main);
            s.Ball(new Vector3(0f, y0, -d * 0.45f), new Vector3(w * 0.2f, h * 0.08f, d * 0.3f), g.trim);
            if (g.sleeves != Reach.None)
            {
                float len = g.sleeves == Reach.Long ? h * 0.42f : h * 0.18f;
                for (int side = -1; side <= 1; side += 2)
                {
                    var from = new Vector3(side * bw * 0.42f, y0 - h * 0.04f, 0f);
                    var to = from + new Vector3(side * len * 0.62f, -len * 0.78f, 0f);
                    s.Limb(from, to, w * 0.075f, g.main);
                    s.Ball(to, new Vector3(w * 0.16f, w * 0.16f, d * 1.05f), g.trim);
                }
            }
            if (g.bodyPart == CharacterBodyPart.BodyTop) s.Box(new Vector3(0f, bottom + h * 0.03f, 0f), new Vector3(bw * 1.02f, h * 0.06f, d * 1.05f), d * 0.3f, g.trim);
            y0 = bodyBottom;
        }
        if (g.coversBottom)
        {
            float waist = g.coversTop ? y0 : y0 - h * 0.02f;
            if (g.skirt)
            {
                var bell = new Vector3(0f, (waist + bottom) * 0.5f, 0f);
                s.Ball(bell, new Vector3(w * 0.92f, (waist - bottom) * 1.05f, d), g.main);
                s.Box(new Vector3(0f, waist, 0f), new Vector3(w * 0.5f, h * 0.06f, d * 1.1f), d * 0.3f, g.trim);
            }
            else
            {
                s.Box(new Vector3(0f, waist - h * 0.04f, 0f), new Vector3(w * 0.56f, h * 0.1f, d), d * 0.3f, g.trim);
                float legBottom = g.legs == Reach.Long ? bottom : waist - (waist - bottom) * 0.55f;
                for (int side = -1; side <= 1; side += 2)
                {
                    var upper = new Vector3(side * w * 0.14f, waist - h * 0.06f, 0f);
                    var lower = new Vector3(side * w * 0.19f, legBottom + w * 0.07f, 0f);
                    s.Limb(upper, lower, w * 0.13f, g.main);
                    s.Limb(lower + new Vector3(0f, w * 0.02f, 0f), lower - new Vector3(0f, w * 0.04f, 0f), w * 0.14f, g.trim);
                }
            }
        }
        if (g.dots)
        {
            float mid = (top - h * 0.2f + bottom) * 0.5f;
            for (int i = 0; i < 6; i++)
            {
                var at = new Vector3(((i % 3) - 1) * w * 0.2f, mid + (i / 3 - 0.5f) * h * 0.3f - h * 0.05f, -d * 0.5f);
                s.Ball(at, new Vector3(w * 0.07f, w * 0.07f, d * 0.4f), g.trim);
            }
        }
        return s;
    }
}
