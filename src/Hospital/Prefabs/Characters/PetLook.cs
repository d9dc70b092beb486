/*
 * Builds a pet's figure as a chain of pivots, hip to body to head, with a leg at each corner, all
 * sized from one small table of measures per species. Each pivot carries meshes sculpted from
 * balls, limbs and cones and cached under a text key, so a sculpting callback runs only when its
 * key is new. Build places the pivots first to last, since each hangs on an earlier one, then
 * records the figure's centres and extents by adding up the same offsets. Floor level is y = 0 in
 * the view's space, and +Z is the tail end.
 */
using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// Cats, dogs and pigs: a round body on four stubby legs with a big head in front, facing the
/// camera (-Z). The front legs hang on the arm pivots and the back legs on the leg pivots; pets
/// have no hands, hair or beard, so those pivots are not made.
/// </summary>
public static class PetLook
{
    private sealed record Measures(float leg, float bodyRadius, float bodyLength, float head, float width);

    /// <summary>
    /// Any species other than cat or dog gets the last row, just as the default branches below give
    /// it a curled tail and a snout.
    /// </summary>
    private static Measures Of(CharacterSpecies species) => species switch
    {
        CharacterSpecies.Cat => new(0.16f, 0.2f, 0.62f, 0.24f, 0.2f),
        CharacterSpecies.Dog => new(0.2f, 0.24f, 0.72f, 0.27f, 0.24f),
        _ => new(0.14f, 0.27f, 0.74f, 0.26f, 0.27f),
    };

    public static CharacterFigure Build(Transform view, CharacterDescription d)
    {
        CharacterSpecies sp = d.species;
        Measures m = Of(sp);
        (Color fur, Color light, Color nose) = CharacterColors.Coat(sp, d.variant);
        var f = new CharacterFigure();
        // Part of every cache key here. Whatever a sculpting callback reads must follow from
        // species and variant alone, or pets sharing a key would show whichever mesh was baked
        // first.
        string k = $"{sp} {d.variant}";
        // Chosen so the feet meet the floor: leg pivots sit 0.5 radius below the hip and legs are
        // leg + 0.3 radius long. For a cat the hip is at 0.16 + 0.16 = 0.32, the leg pivot at
        // 0.22, and the leg is 0.22 long.
        float hipY = m.leg + m.bodyRadius * 0.8f;

        Transform hip = f.Pivot("containerHip", view, new Vector3(0f, hipY, 0f));
        Transform body = f.Pivot("containerBody", hip, Vector3.Zero);
        Sculpt.Part("Body", body, "pet body " + k, () =>
        {
            var s = new Sculpt()
                .Ball(new Vector3(0f, 0f, m.bodyLength * 0.05f), new Vector3(m.width * 2.2f, m.bodyRadius * 2f, m.bodyLength), fur)
                .Ball(new Vector3(0f, -m.bodyRadius * 0.3f, -m.bodyLength * 0.2f), new Vector3(m.width * 1.5f, m.bodyRadius * 1.3f, m.bodyLength * 0.5f), light);
            // Just inside the back of the body ball, which at this height ends near 0.527 of the
            // length, so the tail shows no gap.
            Vector3 tailRoot = new(0f, m.bodyRadius * 0.3f, m.bodyLength * 0.52f);
            switch (sp)
            {
                case CharacterSpecies.Cat:
                    s.Limb(tailRoot, tailRoot + new Vector3(0.05f, 0.22f, 0.08f), 0.045f, fur)
                     .Limb(tailRoot + new Vector3(0.05f, 0.22f, 0.08f), tailRoot + new Vector3(0.0f, 0.42f, 0.02f), 0.045f, d.variant == 0 ? fur : light);
                    break;
                case CharacterSpecies.Dog:
                    s.Limb(tailRoot, tailRoot + new Vector3(0f, 0.2f, 0.1f), 0.05f, fur).Ball(tailRoot + new Vector3(0f, 0.22f, 0.11f), 0.11f, light);
                    if (d.variant == 1) s.Ball(new Vector3(m.width * 0.6f, m.bodyRadius * 0.55f, m.bodyLength * 0.15f), new Vector3(0.2f, 0.16f, 0.26f), light);
                    break;
                default:
                    s.Mesh(Primitives.Torus(0.06f, 0.022f, 14, 6), tailRoot + new Vector3(0f, 0.04f, 0.03f), new Vector3(90f, 0f, 0f), Vector3.One, nose);
                    if (d.variant == 1) s.Ball(new Vector3(-m.width * 0.5f, m.bodyRadius * 0.6f, m.bodyLength * 0.1f), new Vector3(0.22f, 0.14f, 0.28f), light);
                    break;
            }
            return s;
        });

        // Front legs hang on the body and back legs on the hip, so turning the body pivot moves
        // the head and front legs while the back legs stay planted. The body has no offset from
        // the hip, so both pairs use the same coordinates.
        Leg(f, "containerArmUpL", body, new Vector3(m.width * 0.62f, -m.bodyRadius * 0.5f, -m.bodyLength * 0.28f), m, fur, light, k);
        Leg(f, "containerArmUpR", body, new Vector3(-m.width * 0.62f, -m.bodyRadius * 0.5f, -m.bodyLength * 0.28f), m, fur, light, k);
        Leg(f, "containerLegUpL", hip, new Vector3(m.width * 0.62f, -m.bodyRadius * 0.5f, m.bodyLength * 0.3f), m, fur, light, k);
        Leg(f, "containerLegUpR", hip, new Vector3(-m.width * 0.62f, -m.bodyRadius * 0.5f, m.bodyLength * 0.3f), m, fur, light, k);

        float r = m.head;
        Transform head = f.Pivot("containerHead", body, new Vector3(0f, m.bodyRadius * 0.7f, -m.bodyLength * 0.42f));
        // The skull's centre lies above its pivot, so the head turns about a point near its
        // underside, not about its middle.
        var c = new Vector3(0f, r * 0.8f, 0f);
        Sculpt.Part("HeadSkin", head, "pet head " + k, () => Head(sp, d.variant, r, c, fur, light, nose));
        // Eye colour is passed here and not baked into the head, whose key does not include it.
        FaceParts.Eyes(f, head, c, r, r * 0.12f, 0.4f, d.eyeColor, withSick: false);
        FaceParts.OpenMouth(f, head, c, r, -r * 0.5f);

        // Repeats the hip, head pivot and skull offsets as one sum, so a change to any of them
        // must be made here too. For a cat, y is 0.32 + 0.14 + 0.192 = 0.652.
        f.headCentre = new Vector3(0f, hipY + m.bodyRadius * 0.7f + c.Y, -m.bodyLength * 0.42f);
        f.headRadius = r;
        f.faceCentre = f.headCentre + new Vector3(0f, -r * 0.1f, -r * 0.7f);
        f.bodyCentre = new Vector3(0f, hipY, 0f);
        f.bodySize = new Vector3(m.width * 2.2f, m.bodyRadius * 2f, m.bodyLength);
        // The skull ends 0.95 r above its centre; the rest leaves room for ears.
        f.height = f.headCentre.Y + r * 1.2f;
        // Either part can be the widest: a cat's head wins with 0.528 over 0.46, a pig's body with
        // 0.621 over 0.572.
        f.width = MathF.Max(m.width * 2.3f, r * 2.2f);
        f.depth = m.bodyLength + r;
        return f;
    }

    private static void Leg(CharacterFigure f, string pivot, Transform parent, Vector3 at, Measures m, Color fur, Color light, string k)
    {
        Transform leg = f.Pivot(pivot, parent, at);
        float len = m.leg + m.bodyRadius * 0.3f;
        // All four legs of a pet have the same key and so share one mesh.
        Sculpt.Part("Leg", leg, $"pet leg {k} {len:0.###}", () => new Sculpt()
            .Limb(Vector3.Zero, new Vector3(0f, -len + 0.05f, 0f), 0.065f, fur)
            .Ball(new Vector3(0f, -len + 0.04f, -0.03f), new Vector3(0.15f, 0.09f, 0.17f), light));
    }

    private static Sculpt Head(CharacterSpecies sp, int variant, float r, Vector3 c, Color fur, Color light, Color nose)
    {
        var s = new Sculpt().Ball(c, new Vector3(r * 2.1f, r * 1.9f, r * 1.9f), fur);
        float muzzleY = -r * 0.28f;
        // Anchor for the snout details, pushed forward to the depth FaceParts.Front gives for this
        // height.
        Vector3 muzzle = c + new Vector3(0f, muzzleY, FaceParts.Front(r, 0f, muzzleY, -r * 0.12f));
        switch (sp)
        {
            case CharacterSpecies.Cat:
                foreach (float x in new[] { -1f, 1f })
                {
                    // x is the side, so it mirrors both position and tilt. The pink-toned inner
                    // cone is smaller but set forward, reaching 0.16 r against the outer cone's
                    // 0.15 r, which keeps it visible.
                    s.Mesh(Primitives.Cone(0.5f, 1f, 10), c + new Vector3(x * r * 0.55f, r * 0.82f, 0f), new Vector3(0f, 0f, -x * 20f), new Vector3(r * 0.6f, r * 0.7f, r * 0.3f), fur)
                     .Mesh(Primitives.Cone(0.5f, 1f, 10), c + new Vector3(x * r * 0.55f, r * 0.8f, -r * 0.08f), new Vector3(0f, 0f, -x * 20f), new Vector3(r * 0.36f, r * 0.5f, r * 0.16f), nose);
                    // Each pad is 0.21 r in half-width but only 0.17 r off centre, so the two
                    // overlap in the middle.
                    s.Ball(muzzle + new Vector3(x * r * 0.17f, 0f, 0f), new Vector3(r * 0.42f, r * 0.32f, r * 0.3f), light);
                    // Three whiskers a side, fanning out from 0.06 r apart at the root to 0.14 r
                    // at the tip.
                    for (int w = -1; w <= 1; w++)
                        s.Limb(muzzle + new Vector3(x * r * 0.3f, w * r * 0.06f, -r * 0.1f), muzzle + new Vector3(x * r * 0.85f, w * r * 0.14f, 0f), r * 0.012f, Palette.Ink);
                }
                s.Ball(muzzle + new Vector3(0f, r * 0.12f, -r * 0.12f), new Vector3(r * 0.2f, r * 0.13f, r * 0.12f), nose);
                if (variant == 1) s.Ball(c + new Vector3(0f, r * 0.6f, -r * 0.45f), new Vector3(r * 0.7f, r * 0.4f, r * 0.5f), light);
                break;
            case CharacterSpecies.Dog:
                foreach (float x in new[] { -1f, 1f })
                    s.Ball(c + new Vector3(x * r * 0.98f, -r * 0.1f, r * 0.05f), new Vector3(r * 0.42f, r * 1.05f, r * 0.6f), variant == 1 ? light : Color.Lerp(fur, Palette.Hex(0x7A4A2A), 0.45f), new Vector3(0f, 0f, x * 14f));
                s.Ball(muzzle, new Vector3(r * 0.9f, r * 0.62f, r * 0.6f), light)
                 .Ball(muzzle + new Vector3(0f, r * 0.16f, -r * 0.26f), new Vector3(r * 0.34f, r * 0.24f, r * 0.2f), nose)
                 .Ball(muzzle + new Vector3(0f, -r * 0.2f, -r * 0.2f), new Vector3(r * 0.22f, r * 0.12f, r * 0.16f), CharacterColors.Tongue);
                if (variant == 1) s.Ball(c + new Vector3(r * 0.42f, r * 0.22f, -r * 0.55f), new Vector3(r * 0.6f, r * 0.6f, r * 0.4f), light);
                break;
            default:
                foreach (float x in new[] { -1f, 1f })
                    s.Mesh(Primitives.Cone(0.5f, 1f, 10), c + new Vector3(x * r * 0.62f, r * 0.78f, -r * 0.1f), new Vector3(-25f, 0f, -x * 35f), new Vector3(r * 0.55f, r * 0.55f, r * 0.25f), light);
                // The quarter turn points the cylinder's axis forward, making its 0.3 r height the
                // snout's thickness. Its front face is then 0.23 r ahead of the muzzle, and the
                // nostrils, centred at 0.24 r, stand out from it.
                s.Mesh(Primitives.Cylinder(0.5f, 1f, 18), muzzle + new Vector3(0f, r * 0.05f, -r * 0.08f), new Vector3(90f, 0f, 0f), new Vector3(r * 0.7f, r * 0.3f, r * 0.5f), light)
                 .Ball(muzzle + new Vector3(r * 0.13f, r * 0.05f, -r * 0.24f), new Vector3(r * 0.1f, r * 0.16f, r * 0.05f), nose)
                 .Ball(muzzle + new Vector3(-r * 0.13f, r * 0.05f, -r * 0.24f), new Vector3(r * 0.1f, r * 0.16f, r * 0.05f), nose);
                break;
        }
        // Rosy cheeks for every pet.
        foreach (float x in new[] { -1f, 1f })
            s.Ball(c + new Vector3(x * r * 0.6f, -r * 0.25f, FaceParts.Front(r, x * r * 0.6f, -r * 0.25f, -r * 0.05f)), new Vector3(r * 0.28f, r * 0.16f, r * 0.1f), Color.Lerp(fur, CharacterColors.Blush, 0.6f));
        return s;
    }
}
