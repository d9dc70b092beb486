/*
 * Assembles people and the droid as a tree of named pivots carrying sculpted parts, sized by the
 * BodyShape of the character's age. Build works outwards from the hip, through legs, torso and
 * arms to the head, which HumanHead or DroidHead fills in, because each pivot needs its parent
 * first. One CharacterFigure gathers the pivots by name and, at the end, the measures
 * CharacterBuilder fits colliders and receivers to. Tones, haircuts and beards are built for each
 * choice with the chosen one active, so a look can change by switching children.
 */
using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// People and the droid: a chunky standing figure with a big round head, facing the camera (-Z),
/// its left side at +X. Every limb hangs on its own pivot, so posing the pivots bends the body.
/// Skin parts are skin groups (one child per tone), hair has one child per haircut with one per
/// colour, beards likewise; the default shirt, sleeves and shorts are named for the outfit.
/// </summary>
public static class HumanoidLook
{
    /// <summary>
    /// Must cover the cases of Haircut; the number is also the child index that a description's
    /// haircut selects.
    /// </summary>
    public const int Haircuts = 4;
    /// <summary>
    /// A description's beard runs from 0 to this number, since 0 means none.
    /// </summary>
    public const int Beards = 2;

    // How far the arms hang out from the body, degrees.
    private const float ArmSpread = 14f;

    /// <summary>
    /// Expects view at the character root's origin, unturned and unscaled: pivots are placed local
    /// to it, while the measures set at the end are read in root space.
    /// </summary>
    public static CharacterFigure Build(Transform view, CharacterDescription d)
    {
        bool droid = d.species == CharacterSpecies.Android;
        BodyShape b = BodyShape.Of(d.age);
        bool baby = d.age == CharacterAge.Baby;
        Color[] tones = droid ? CharacterColors.Plating : CharacterColors.Skin;
        // Both tone arrays have three entries. An index outside them would match no child in
        // Variants and leave the skin invisible; CharacterDress clamps the same way, so both agree
        // on the starting tone.
        int tone = Math.Clamp(d.skinTone, 0, 2);
        Color metal = Palette.Hex(0xB7C2D6);
        // Pivots are recorded under the exact strings passed below, and AssignTo looks those
        // strings up. A name that differs, even in spelling, leaves the character's field null
        // without an error.
        var f = new CharacterFigure();
        float l = b.limb;

        // A baby sits on its bottom with its legs out in front.
        float hipY = baby ? l * 1.1f : b.hipHeight;
        // The other pivots all descend from this one, so moving it carries the whole figure. An
        // adult's sits at 0.4 + 0.37 + 0.09 = 0.86 m, a baby's at 0.05 * 1.1 = 0.055 m.
        Transform hip = f.Pivot("containerHip", view, new Vector3(0f, hipY, 0f));
        if (!droid)
        {
            // Shorts: a round seat with two short legs over the thighs.
            Sculpt.Part(ChildNames.DefaultBriefs, hip, $"briefs {b} {d.briefs}", () => new Sculpt()
                .Ball(new Vector3(0f, -l * 0.1f, 0f), new Vector3((b.hip + l) * 2.3f, l * 3.2f, b.girth * 1.55f), d.briefs)
                .Limb(new Vector3(b.hip, -l * 0.4f, 0f), new Vector3(b.hip * 1.05f, -b.legUp * 0.42f, 0f), l * 1.5f, d.briefs)
                .Limb(new Vector3(-b.hip, -l * 0.4f, 0f), new Vector3(-b.hip * 1.05f, -b.legUp * 0.42f, 0f), l * 1.5f, d.briefs));
        }
        else
        {
            Sculpt.Part("Pelvis", hip, $"droid pelvis {b}", () => new Sculpt().Box(new Vector3(0f, -l * 0.2f, 0f), new Vector3((b.hip + l) * 2.2f, l * 2.4f, b.girth * 1.4f), l * 0.8f, metal));
        }

        // Side 0 is the left, at +X. The knee pivot is a child of the thigh pivot, so turning the
        // thigh carries shin and shoe along.
        for (int side = 0; side < 2; side++)
        {
            string s = side == 0 ? "L" : "R";
            float x = side == 0 ? b.hip : -b.hip;
            // 85 degrees about X brings the baby's legs close to level, and the opposite 12 degree
            // turns keep them from lying parallel.
            Vector3 legEuler = baby ? new Vector3(85f, side == 0 ? 12f : -12f, 0f) : Vector3.Zero;
            Transform up = f.Pivot("containerLegUp" + s, hip, new Vector3(x, -l * 0.3f, 0f), legEuler);
            // The droid's three thighs are all the same metal, yet they stay a tone group, so code
            // that switches tones by index treats both kinds of figure alike.
            SkinGroup("Thigh" + s, up, tones, tone, i => $"thigh {b} {tones[i]}", i => new Sculpt().Limb(Vector3.Zero, new Vector3(0f, -b.legUp, 0f), l * 1.3f, droid ? metal : tones[i]));
            Transform down = f.Pivot("containerLegDw" + s, up, new Vector3(0f, -b.legUp, 0f));
            // The key names what the sculpt depends on. BodyShape is a record, so b prints its
            // measures and each age gets its own key; droid is included because the foot's shape
            // differs too.
            SkinGroup("Shin" + s, down, tones, tone, i => $"shin {b} {tones[i]} {droid}", i =>
            {
                var sc = new Sculpt().Limb(Vector3.Zero, new Vector3(0f, -b.legDw, 0f), l * 1.2f, droid ? metal : tones[i]);
                Color shoe = droid ? tones[i] : CharacterColors.Shoe;
                // The foot's centre is shifted towards -Z, the way the figure faces, so the toes
                // reach further out than the heel.
                if (droid) sc.Box(new Vector3(0f, -b.legDw - l * 0.25f, -l * 0.35f), new Vector3(l * 2.5f, l * 1.5f, l * 3.4f), l * 0.5f, shoe);
                else sc.Ball(new Vector3(0f, -b.legDw - l * 0.15f, -l * 0.55f), new Vector3(l * 2.9f, l * 1.9f, l * 3.9f), shoe);
                return sc;
            });
        }

        // Torso, arms and head hang from here rather than from the hip, so bending this pivot
        // moves the upper body and leaves the legs standing.
        Transform body = f.Pivot("containerBody", hip, new Vector3(0f, l * 0.2f, 0f));
        Vector3 belly = new(0f, b.torso * 0.48f, 0f);
        Vector3 bellySize = new(b.shoulder * 2.05f, b.torso * 1.12f, b.girth * 1.7f);
        // CharacterDress finds this group by name under containerBody, so it must stay there. A
        // person's bare torso is 0.97 of the shirt's size to stay inside it: 0.597 m against 0.615
        // m wide for an adult. The droid wears no shirt and takes the full size, with a panel and
        // two lights on its front.
        SkinGroup(ChildNames.Torso, body, tones, tone, i => $"torso {b} {tones[i]} {droid}", i => droid
            ? new Sculpt().Box(belly, bellySize, b.girth * 0.45f, tones[i]).Box(belly + new Vector3(0f, 0.05f * b.torso, -bellySize.Z * 0.5f), new Vector3(b.shoulder * 0.8f, b.torso * 0.35f, 0.03f), 0.02f, Palette.Hex(0x35406A))
                .Ball(belly + new Vector3(-b.shoulder * 0.2f, 0.1f * b.torso, -bellySize.Z * 0.5f - 0.02f), 0.07f, Palette.Mint)
                .Ball(belly + new Vector3(b.shoulder * 0.2f, 0.1f * b.torso, -bellySize.Z * 0.5f - 0.02f), 0.07f, Palette.Coral)
            : new Sculpt().Ball(belly, bellySize * 0.97f, tones[i]));
        if (!droid)
        {
            // Just over half way to white, so the collar stands out from a coloured shirt; on a
            // white shirt it stays white.
            Color collar = Color.Lerp(d.shirt, Palette.White, 0.55f);
            // The tummy is an extra ball set low and forward. For an adult it reaches 0.122 + 0.18
            // = 0.302 m in front of the body's axis, where the plain shirt ends at 0.204 m. The
            // key carries expecting because the same shirt colour can have either shape.
            Sculpt.Part(ChildNames.DefaultShirt, body, $"shirt {b} {d.shirt} {d.expecting}", () => (d.expecting
                    ? new Sculpt().Ball(belly + new Vector3(0f, -b.torso * 0.12f, -bellySize.Z * 0.3f), new Vector3(b.shoulder * 1.5f, b.torso * 0.75f, b.girth * 1.5f), d.shirt)
                    : new Sculpt())
                .Ball(belly, bellySize, d.shirt)
                .Ball(new Vector3(0f, b.torso * 0.98f, 0f), new Vector3(b.shoulder * 1.1f, l * 1.0f, b.girth * 1.1f), collar)
                .Ball(new Vector3(0f, b.torso * 0.55f, -bellySize.Z * 0.48f), new Vector3(b.shoulder * 0.5f, b.shoulder * 0.5f, l * 0.4f), collar));
        }

        for (int side = 0; side < 2; side++)
        {
            string s = side == 0 ? "L" : "R";
            // Mirrors both position and turn: +1 for the left arm at +X, -1 for the right.
            float sign = side == 0 ? 1f : -1f;
            Transform up = f.Pivot("containerArmUp" + s, body, new Vector3(sign * b.shoulder * 0.92f, b.torso * 0.82f, 0f), new Vector3(0f, 0f, sign * ArmSpread));
            if (!droid)
            {
                // This is the whole upper arm Build gives a person; unlike the torso, it has no
                // skin part beneath it. Both sides share one key because a straight limb looks the
                // same on either.
                Sculpt.Part(side == 0 ? ChildNames.DefaultSleeveLeft : ChildNames.DefaultSleeveRight, up, $"sleeve {b} {d.shirt}", () => new Sculpt()
                    .Limb(Vector3.Zero, new Vector3(0f, -b.armUp, 0f), l * 1.32f, d.shirt));
            }
            else
            {
                Sculpt.Part("UpperArm" + s, up, $"droid arm {b}", () => new Sculpt().Limb(Vector3.Zero, new Vector3(0f, -b.armUp, 0f), l * 0.95f, metal).Ball(Vector3.Zero, l * 2.6f, Palette.Sky));
            }
            // The elbow turns back 0.4 of the spread, so the forearm hangs 14 - 5.6 = 8.4 degrees
            // out from the body instead of carrying on the upper arm's line.
            Transform down = f.Pivot("containerArmDw" + s, up, new Vector3(0f, -b.armUp, 0f), new Vector3(0f, 0f, -sign * ArmSpread * 0.4f));
            SkinGroup("Forearm" + s, down, tones, tone, i => $"forearm {b} {tones[i]} {droid}", i => new Sculpt().Limb(Vector3.Zero, new Vector3(0f, -b.armDw, 0f), l * 1.12f, droid ? metal : tones[i]));
            Transform hand = f.Pivot("containerHand" + s, down, new Vector3(0f, -b.armDw, 0f));
            SkinGroup("Hand" + s, hand, tones, tone, i => $"hand {b} {tones[i]}", i => new Sculpt()
                .Ball(new Vector3(0f, -l * 0.5f, 0f), new Vector3(l * 2.5f, l * 2.6f, l * 2.1f), tones[i])
                .Ball(new Vector3(-sign * l * 0.9f, -l * 0.2f, -l * 0.3f), new Vector3(l * 1.0f, l * 1.4f, l * 1.0f), tones[i]));
        }

        // The body pivot is already 0.2 limbs above the hip; taking that off again puts the neck
        // exactly b.neck above the hip.
        Transform head = f.Pivot("containerHead", body, new Vector3(0f, b.neck - l * 0.2f, 0f));
        float r = b.head;
        // The head turns about the neck, not its middle. A person's head ball is 0.96r in half
        // height, so with its centre at 0.92r it dips 0.04r below the pivot and leaves no gap at
        // the neck.
        var centre = new Vector3(0f, r * 0.92f, 0f);
        if (droid) DroidHead(f, head, centre, r, tones, tone, d.eyeColor);
        else HumanHead(f, head, centre, r, tones, tone, d);

        // Adds up the offsets of the body and head pivots, whose 0.2 limb parts cancel out. For an
        // adult this is 0.86 + 0.587 = 1.447 m, and the head centre comes to about 1.797 m. Change
        // it together with those pivots, or the colliders drift off the head.
        float bodyTop = hipY + l * 0.2f + b.neck - l * 0.2f;
        f.headCentre = new Vector3(0f, bodyTop + centre.Y, 0f);
        f.headRadius = r;
        f.faceCentre = f.headCentre + new Vector3(0f, -r * 0.1f, -r * 0.75f);
        // Lowering the centre by one limb and adding two limbs to the height keeps the box's top
        // at the belly's top and stretches only its bottom, down over the seat.
        f.bodyCentre = new Vector3(0f, hipY + l * 0.2f + belly.Y - l, 0f);
        f.bodySize = new Vector3(bellySize.X, bellySize.Y + l * 2f, bellySize.Z);
        // The droid gets a larger allowance above the head centre because an antenna stands on its
        // head.
        f.height = f.headCentre.Y + r * (droid ? 1.3f : 1.05f);
        // Whichever is wider counts, head or shoulders with arms. For an adult it is narrowly the
        // head, 0.798 m against 0.78 m.
        f.width = MathF.Max(r * 2.1f, b.shoulder * 2.6f);
        f.depth = MathF.Max(r * 2f, b.girth * 1.8f);
        return f;
    }

    private static void HumanHead(CharacterFigure f, Transform head, Vector3 c, float r, Color[] tones, int tone, CharacterDescription d)
    {
        // Ears, nose, cheeks and the resting smile are part of each tone's head sculpt, so they
        // change with the skin. The eyes and the other mouths are separate nodes that can be shown
        // and hidden.
        SkinGroup("HeadSkin", head, tones, tone, i => $"head {r:0.###} {tones[i]}", i =>
        {
            Color skin = tones[i];
            // Derived from the skin, so ears and nose stay a little redder than the face in each
            // tone.
            Color shade = Color.Lerp(skin, Palette.Hex(0xC0605A), 0.18f);
            float mouthY = -r * 0.38f;
            // The head's surface at the mouth, about -0.88r. The smile's corners are set 0.02r
            // further back than this, as the head curves away to the sides.
            float z = FaceParts.Front(r, 0f, mouthY);
            // The ball's 2.08, 1.92 and 1.92 are twice the 1.04 and 0.96 that FaceParts.Front
            // assumes. Change both together, or the features sink into the head or float off it.
            // The negative lifts push nose and cheeks 0.05r inwards, so they rise as low bumps.
            var s = new Sculpt()
                .Ball(c, new Vector3(r * 2.08f, r * 1.92f, r * 1.92f), skin)
                .Ball(c + new Vector3(r * 0.99f, -r * 0.05f, 0.02f * r), new Vector3(r * 0.28f, r * 0.42f, r * 0.22f), shade)
                .Ball(c + new Vector3(-r * 0.99f, -r * 0.05f, 0.02f * r), new Vector3(r * 0.28f, r * 0.42f, r * 0.22f), shade)
                .Ball(c + new Vector3(0f, -r * 0.16f, FaceParts.Front(r, 0f, -r * 0.16f, -r * 0.05f)), new Vector3(r * 0.24f, r * 0.2f, r * 0.2f), shade)
                .Ball(c + new Vector3(r * 0.56f, -r * 0.26f, FaceParts.Front(r, r * 0.56f, -r * 0.26f, -r * 0.05f)), new Vector3(r * 0.3f, r * 0.18f, r * 0.1f), Color.Lerp(skin, CharacterColors.Blush, 0.6f))
                .Ball(c + new Vector3(-r * 0.56f, -r * 0.26f, FaceParts.Front(r, -r * 0.56f, -r * 0.26f, -r * 0.05f)), new Vector3(r * 0.3f, r * 0.18f, r * 0.1f), Color.Lerp(skin, CharacterColors.Blush, 0.6f))
                .Limb(c + new Vector3(-r * 0.2f, mouthY + r * 0.07f, z + r * 0.02f), c + new Vector3(0f, mouthY - r * 0.02f, z - r * 0.01f), r * 0.04f, CharacterColors.Lips)
                .Limb(c + new Vector3(0f, mouthY - r * 0.02f, z - r * 0.01f), c + new Vector3(r * 0.2f, mouthY + r * 0.07f, z + r * 0.02f), r * 0.04f, CharacterColors.Lips);
            return s;
        });
        FaceParts.Eyes(f, head, c, r, r * 0.08f, 0.36f, d.eyeColor, withSick: true);
        FaceParts.OpenMouth(f, head, c, r, -r * 0.4f);
        FaceParts.SickMouth(f, head, c, r, -r * 0.4f, tones, tone);

        // The pivot is at the head's centre, so Haircut, HatHair and Beard give their coordinates
        // from there and need no offset.
        Transform hair = f.Pivot("containerHair", head, c);
        for (int cut = 0; cut < Haircuts; cut++)
        {
            // A for loop has a single variable for all its rounds. The lambdas below need this
            // copy, since one that ran after the loop would read 4 and make the bunches.
            int haircut = cut;
            // A woman's hair shows a little below a hat that hides the rest; a man's swaps for the crop.
            bool male = d.gender == CharacterGender.Male;
            // The chosen colour is active in each haircut, also the hidden ones, so switching the
            // cut alone keeps the colour. An index outside the array would show no hair.
            Transform group = CharacterFigure.Variants("Haircut" + cut, hair, Vector3.Zero, CharacterColors.Hair.Length, d.hairColor, (i, node) =>
            {
                GameObject colour = Parts.Group("Color" + i, node, Vector3.Zero);
                Sculpt.Part(CharacterAppearance.HideWithHat, colour.transform, $"hair {haircut} {r:0.###} {i}", () => Haircut(haircut, r, CharacterColors.Hair[i]));
                // HatHair is called once here just to learn whether this cut has such a part; it
                // returns null for cuts 0 and 1. The part starts hidden.
                if (!male && HatHair(haircut, r, CharacterColors.Hair[i]) is not null)
                    Sculpt.Part(CharacterAppearance.VisibleWithHat, colour.transform, $"hat hair {haircut} {r:0.###} {i}", () => HatHair(haircut, r, CharacterColors.Hair[i])!).SetActive(false);
                return colour;
            });
            group.gameObject.SetActive(cut == d.haircut);
        }

        Transform beard = f.Pivot("containerBeard", head, c);
        for (int k = 0; k < Beards; k++)
        {
            // Copied for the same reason as haircut: read after the loop, k would be 2 and each
            // beard a bare moustache.
            int kind = k;
            Transform group = CharacterFigure.Variants("Beard" + k, beard, Vector3.Zero, CharacterColors.Hair.Length, d.hairColor,
                (i, node) => Sculpt.Part("Color" + i, node, $"beard {kind} {r:0.###} {i}", () => Beard(kind, r, CharacterColors.Hair[i])));
            // Shifted by one, so that 0 matches no group and leaves the chin bare, while 2 shows
            // Beard1, the moustache alone.
            group.gameObject.SetActive(d.beard == k + 1);
        }
    }

    /// <summary>Four haircuts: a tuft, a close crop (shown under hats), a bob with a fringe, and bunches.</summary>
    private static Sculpt Haircut(int cut, float r, Color hair)
    {
        // Each cut starts with a cap larger than the head but moved up and back. In cut 0 its
        // front is at 0.1r - 1.03r = -0.93r, behind the head's -0.96r, so the face shows through
        // while crown and back are covered.
        var s = new Sculpt();
        Color tie = Palette.Coral;
        switch (cut)
        {
            case 0:
                s.Ball(new Vector3(0f, r * 0.2f, r * 0.1f), new Vector3(r * 2.18f, r * 1.82f, r * 2.06f), hair)
                 .Ball(new Vector3(r * 0.1f, r * 0.78f, -r * 0.5f), new Vector3(r * 0.9f, r * 0.5f, r * 0.6f), hair, new Vector3(0f, 0f, -15f));
                break;
            case 1:
                s.Ball(new Vector3(0f, r * 0.24f, r * 0.1f), new Vector3(r * 2.14f, r * 1.76f, r * 2.02f), hair);
                break;
            // The second ball hangs down to -1.05r, just below the chin, but comes forward only to
            // -0.6r, which keeps it off the face. The third is the fringe on the forehead.
            case 2:
                s.Ball(new Vector3(0f, r * 0.2f, r * 0.1f), new Vector3(r * 2.2f, r * 1.84f, r * 2.08f), hair)
                 .Ball(new Vector3(0f, -r * 0.25f, r * 0.3f), new Vector3(r * 2.36f, r * 1.6f, r * 1.8f), hair)
                 .Ball(new Vector3(0f, r * 0.62f, -r * 0.62f), new Vector3(r * 1.5f, r * 0.46f, r * 0.5f), hair);
                break;
            // Serves cut 3 and any number without a case, so a new haircut needs its own case as
            // well as a higher Haircuts.
            default:
                s.Ball(new Vector3(0f, r * 0.24f, r * 0.1f), new Vector3(r * 2.16f, r * 1.8f, r * 2.04f), hair)
                 .Ball(new Vector3(r * 1.05f, r * 0.05f, r * 0.25f), new Vector3(r * 0.62f), hair)
                 .Ball(new Vector3(-r * 1.05f, r * 0.05f, r * 0.25f), new Vector3(r * 0.62f), hair)
                 .Ball(new Vector3(r * 0.82f, r * 0.22f, r * 0.2f), new Vector3(r * 0.24f), tie)
                 .Ball(new Vector3(-r * 0.82f, r * 0.22f, r * 0.2f), new Vector3(r * 0.24f), tie);
                break;
        }
        return s;
    }

    /// <summary>What of a long haircut peeks out below a hat: the bob's ends, the bunches; short cuts hide whole.</summary>
    private static Sculpt? HatHair(int cut, float r, Color hair) => cut switch
    {
        2 => new Sculpt().Ball(new Vector3(0f, -r * 0.3f, r * 0.32f), new Vector3(r * 2.3f, r * 1.2f, r * 1.75f), hair),
        3 => new Sculpt()
            .Ball(new Vector3(r * 1.08f, -r * 0.05f, r * 0.25f), new Vector3(r * 0.62f), hair)
            .Ball(new Vector3(-r * 1.08f, -r * 0.05f, r * 0.25f), new Vector3(r * 0.62f), hair),
        _ => null,
    };

    /// <summary>A round full beard with a moustache, or a moustache alone.</summary>
    private static Sculpt Beard(int kind, float r, Color hair)
    {
        var s = new Sculpt();
        float my = -r * 0.3f;
        // Lifted 0.02r off the skin, and set at -0.3r, above the smile at -0.38r.
        float mz = FaceParts.Front(r, 0f, my, r * 0.02f);
        s.Ball(new Vector3(r * 0.16f, my, mz), new Vector3(r * 0.36f, r * 0.15f, r * 0.14f), hair, new Vector3(0f, 0f, -12f))
         .Ball(new Vector3(-r * 0.16f, my, mz), new Vector3(r * 0.36f, r * 0.15f, r * 0.14f), hair, new Vector3(0f, 0f, 12f));
        // Kind 0 adds a chin ball and two side pieces to the moustache that both kinds share.
        if (kind == 0)
        {
            s.Ball(new Vector3(0f, -r * 0.68f, -r * 0.42f), new Vector3(r * 1.3f, r * 0.62f, r * 0.9f), hair)
             .Ball(new Vector3(r * 0.7f, -r * 0.35f, -r * 0.2f), new Vector3(r * 0.5f, r * 0.7f, r * 0.8f), hair)
             .Ball(new Vector3(-r * 0.7f, -r * 0.35f, -r * 0.2f), new Vector3(r * 0.5f, r * 0.7f, r * 0.8f), hair);
        }
        return s;
    }

    /// <summary>A rounded screen head with an antenna; its eyes glow on the screen.</summary>
    private static void DroidHead(CharacterFigure f, Transform head, Vector3 c, float r, Color[] tones, int tone, int eyeColor)
    {
        // The droid gets no hair, beard, sick eyes or sick mouth pivots, so AssignTo leaves those
        // fields null and code using them must allow for that.
        SkinGroup("HeadSkin", head, tones, tone, i => $"droid head {r:0.###} {tones[i]}", i => new Sculpt()
            .Box(c, new Vector3(r * 2.2f, r * 1.9f, r * 1.9f), r * 0.55f, tones[i])
            .Box(c + new Vector3(0f, 0f, -r * 0.9f), new Vector3(r * 1.7f, r * 1.3f, r * 0.2f), r * 0.3f, Palette.Hex(0x2F3A63))
            .Limb(c + new Vector3(0f, r * 0.9f, 0f), c + new Vector3(0f, r * 1.35f, 0f), r * 0.06f, Palette.Hex(0x9AA6BD))
            .Ball(c + new Vector3(0f, r * 1.42f, 0f), r * 0.26f, Palette.Coral)
            .Ball(c + new Vector3(r * 1.12f, 0f, 0f), new Vector3(r * 0.2f, r * 0.6f, r * 0.6f), Palette.Sky)
            .Ball(c + new Vector3(-r * 1.12f, 0f, 0f), new Vector3(r * 0.2f, r * 0.6f, r * 0.6f), Palette.Sky));

        // One glow for each eye colour index, as many as FaceParts.EyeVariants, so the same index
        // works for people and the droid.
        Color[] glow = [Palette.Hex(0x7FF0FF), Palette.Mint, Palette.Hex(0xFF9BD2), Palette.Sunny];
        var at = c + new Vector3(0f, r * 0.1f, 0f);
        // The screen's face is at -0.9r - 0.1r = -r; 0.02r further out keeps the glowing shapes
        // visible in front of it.
        float front = -r * 1.02f;
        Transform normal = f.Pivot("containerEyesNormal", head, at);
        for (int i = 0; i < glow.Length; i++)
        {
            // Copied for the lambda: glow[i] read after the loop would be past the end of the
            // array.
            Color g = glow[i];
            GameObject eyes = Sculpt.Part("Eyes" + i, normal, $"droid eyes {r:0.###} {i}", () => new Sculpt()
                .Ball(new Vector3(r * 0.4f, 0f, front), new Vector3(r * 0.36f, r * 0.44f, r * 0.06f), g)
                .Ball(new Vector3(-r * 0.4f, 0f, front), new Vector3(r * 0.36f, r * 0.44f, r * 0.06f), g));
            eyes.SetActive(i == eyeColor);
        }
        Transform smile = f.Pivot("containerEyesSmile", head, at);
        Sculpt.Part("Smile", smile, $"droid smile {r:0.###}", () =>
        {
            var s = new Sculpt();
            foreach (float x in new[] { -r * 0.4f, r * 0.4f })
            {
                s.Limb(new Vector3(x - r * 0.15f, -r * 0.04f, front), new Vector3(x, r * 0.08f, front), r * 0.05f, glow[0]);
                s.Limb(new Vector3(x, r * 0.08f, front), new Vector3(x + r * 0.15f, -r * 0.04f, front), r * 0.05f, glow[0]);
            }
            return s;
        });
        smile.gameObject.SetActive(false);
        Transform surprise = f.Pivot("containerEyesSuprise", head, at);
        Sculpt.Part("Surprise", surprise, $"droid surprise {r:0.###}", () => new Sculpt()
            .Ball(new Vector3(r * 0.4f, 0f, front), new Vector3(r * 0.5f, r * 0.5f, r * 0.06f), glow[0])
            .Ball(new Vector3(-r * 0.4f, 0f, front), new Vector3(r * 0.5f, r * 0.5f, r * 0.06f), glow[0]));
        surprise.gameObject.SetActive(false);

        // Lies within the screen, which reaches 0.65r below the head's centre. It starts hidden,
        // and this head has no resting mouth.
        Transform mouth = f.Pivot("containerMouth", head, c + new Vector3(0f, -r * 0.38f, 0f));
        Sculpt.Part("Open", mouth, $"droid mouth {r:0.###}", () => new Sculpt().Box(new Vector3(0f, 0f, front), new Vector3(r * 0.5f, r * 0.22f, r * 0.06f), r * 0.08f, glow[0]));
        mouth.gameObject.SetActive(false);
    }

    /// <summary>A skin group: one child per tone, the character's own shown.</summary>
    private static Transform SkinGroup(string name, Transform parent, Color[] tones, int tone, Func<int, string> key, Func<int, Sculpt> make) =>
        CharacterFigure.Variants(name, parent, Vector3.Zero, tones.Length, tone, (i, node) => Sculpt.Part("Tone" + i, node, key(i), () => make(i)));
}
