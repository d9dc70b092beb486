/*
 * Builds the props that characters wear on the head or face or hold in the hand. Each public
 * method hands a box size, a placement and a shape callback to Head, Face or Hand, which call Make
 * for the draggable object and then set the allowed body parts and one wearing pose per age.
 * Shapes are drawn around the centre of the box with their front towards negative Z, while pose
 * positions place the bottom of the thing. The makers share the s_heads table, whose order matters
 * because entry 2 also supplies the pose that does not depend on age.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Hospital.Sounds;

namespace Kidloom.Hospital.Prefabs.Wearables;

/// <summary>
/// Hats, glasses, masks and things to hold. Head and face things are modelled for an adult's
/// head (<see cref="s_adultHead"/>) and scaled to each wearer's head; hand things sit in
/// the palm, smaller in a child's hand.
/// </summary>
public static class Accessories
{
    /// <summary>
    /// Has to stay above s_heads. Static fields initialise from top to bottom, so if it stood
    /// below, the adult entry would store 0 and adult head and face poses would collapse to scale
    /// 0.
    /// </summary>
    private static readonly float s_adultHead = BodyShape.Of(CharacterAge.Adult).head;

    // Head radii of the ages that wear things, and of a typical pet.
    private static readonly (CharacterAge age, float head)[] s_heads =
    [
        (CharacterAge.Adult, s_adultHead),
        (CharacterAge.Teen, BodyShape.Of(CharacterAge.Teen).head),
        (CharacterAge.Kid, BodyShape.Of(CharacterAge.Kid).head),
        (CharacterAge.Baby, BodyShape.Of(CharacterAge.Baby).head),
    ];

    /// <summary>
    /// Height of the head's centre above the origin that poses are measured from, counted in head
    /// radii so that one number serves all four ages. A hat with a base of 0.5 lands at 1.42 radii.
    /// </summary>
    private const float HeadCentre = 0.92f;

    /// <summary>
    /// Filled by the first torch and reused by later ones, so they share one clip.
    /// </summary>
    private static Kidloom.Engine.Audio.AudioClip? s_click;

    // ---- head ------------------------------------------------------------------------------------

    /// <summary>A wide straw hat with a ribbon; the hair shows under it.</summary>
    public static WearableProperty SunHat(string name, Transform parent, Vector3 position) =>
        Head(name, parent, position, new Vector3(0.78f, 0.3f, 0.78f), 0.5f, false, s => s
            .Ball(new Vector3(0f, -0.12f, 0f), new Vector3(0.78f, 0.06f, 0.78f), Palette.Hex(0xF7D98B))
            .Ball(new Vector3(0f, 0.0f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Palette.Hex(0xF7D98B))
            .Ball(new Vector3(0f, -0.06f, 0f), new Vector3(0.52f, 0.07f, 0.52f), Palette.Coral));

    /// <summary>A striped party cone with a pompom, perched on top.</summary>
    public static WearableProperty PartyHat(string name, Transform parent, Vector3 position) =>
        Head(name, parent, position, new Vector3(0.3f, 0.42f, 0.3f), 0.85f, false, s => s
            .Mesh(Primitives.Cone(0.15f, 0.36f), new Vector3(0f, -0.03f, 0f), Vector3.Zero, Vector3.One, Palette.Hex(0xB68CFF))
            .Ball(new Vector3(0f, -0.15f, 0f), new Vector3(0.29f, 0.05f, 0.29f), Palette.Sunny)
            .Ball(new Vector3(0f, 0.17f, 0f), 0.09f, Palette.Coral));

    /// <summary>A golden crown with jewels.</summary>
    public static WearableProperty Crown(string name, Transform parent, Vector3 position)
    {
        // A base of 0.8 radii keeps the crown near the top of the head, with the hair left
        // showing. The things that hide the hair pass a base of 0.12 or less, because they come
        // down over it.
        return Head(name, parent, position, new Vector3(0.36f, 0.2f, 0.36f), 0.8f, false, s =>
        {
            Color gold = Palette.Hex(0xFFC933);
            // The band is the base for what follows: the points and the jewels are placed by its
            // radius of 0.17, so they must move if it changes.
            s.Mesh(Primitives.Cylinder(0.17f, 0.1f), new Vector3(0f, -0.05f, 0f), Vector3.Zero, Vector3.One, gold);
            for (int i = 0; i < 5; i++)
            {
                // Five points, 72 degrees apart. Point 0 has sine 0 and cosine 1, so it stands at
                // (0, 0.05, -0.16), the middle of the front. The ring of 0.16 is just inside the
                // band's 0.17, which makes the points seem to grow out of it.
                float a = i * MathF.Tau / 5f;
                s.Ball(new Vector3(MathF.Sin(a) * 0.16f, 0.05f, -MathF.Cos(a) * 0.16f), new Vector3(0.07f, 0.12f, 0.07f), gold);
            }
            // Both jewels sit on the band's surface: the first is 0.17 straight out to the front,
            // the second is the root of 0.11² + 0.13², also about 0.17, but off to one side.
            s.Ball(new Vector3(0f, -0.04f, -0.17f), 0.05f, Palette.Coral).Ball(new Vector3(0.11f, -0.04f, -0.13f), 0.04f, Palette.Sky);
            return s;
        });
    }

    /// <summary>A woolly hat with a bobble; the hair tucks under it.</summary>
    public static WearableProperty Beanie(string name, Transform parent, Vector3 position, Color wool) =>
        Head(name, parent, position, new Vector3(0.84f, 0.72f, 0.84f), 0.12f, true, s => s
            .Ball(new Vector3(0f, 0.04f, 0.02f), new Vector3(0.84f, 0.76f, 0.86f), wool)
            .Ball(new Vector3(0f, -0.26f, 0.02f), new Vector3(0.88f, 0.18f, 0.9f), Palette.White)
            .Ball(new Vector3(0f, 0.4f, 0.02f), 0.16f, Palette.White), zUp: 0.02f);

    /// <summary>An operating-room cap: a soft dome over all the hair.</summary>
    public static WearableProperty SurgicalCap(string name, Transform parent, Vector3 position) =>
        Head(name, parent, position, new Vector3(0.9f, 0.5f, 0.9f), 0.05f, true, s => s
            .Ball(new Vector3(0f, 0.02f, 0.02f), new Vector3(0.9f, 0.56f, 0.92f), Palette.Hex(0x5BC8B8))
            .Ball(new Vector3(0f, -0.16f, 0.02f), new Vector3(0.92f, 0.08f, 0.94f), Palette.Hex(0x3FAE9E)));

    /// <summary>A tall white cook's hat.</summary>
    public static WearableProperty ChefHat(string name, Transform parent, Vector3 position) =>
        Head(name, parent, position, new Vector3(0.86f, 0.7f, 0.86f), 0.0f, true, s => s
            .Mesh(Primitives.Cylinder(0.43f, 0.24f), new Vector3(0f, -0.23f, 0.02f), Vector3.Zero, Vector3.One, Palette.White)
            .Ball(new Vector3(0f, 0.12f, 0.02f), new Vector3(0.84f, 0.5f, 0.84f), Palette.White)
            .Ball(new Vector3(0.2f, 0.2f, 0.02f), new Vector3(0.4f, 0.4f, 0.4f), Palette.Cream));

    /// <summary>A doctor's head mirror: a band round the head and a shiny disc over the brow.</summary>
    public static WearableProperty HeadMirror(string name, Transform parent, Vector3 position) =>
        Head(name, parent, position, new Vector3(0.84f, 0.24f, 0.84f), 0.35f, false, s => s
            .Mesh(Primitives.Cylinder(0.415f, 0.07f), new Vector3(0f, -0.07f, 0.02f), Vector3.Zero, Vector3.One, Palette.Hex(0x6C7A96))
            .Mesh(Primitives.Cylinder(0.12f, 0.03f), new Vector3(0f, 0.02f, -0.42f), new Vector3(-75f, 0f, 0f), Vector3.One, Palette.Hex(0xDDE8F5))
            .Ball(new Vector3(0f, 0.02f, -0.44f), new Vector3(0.06f, 0.06f, 0.02f), Palette.Hex(0x2E3A59)), zUp: 0.02f);

    // ---- face ------------------------------------------------------------------------------------

    /// <summary>Round glasses with coloured rims.</summary>
    public static WearableProperty Glasses(string name, Transform parent, Vector3 position, Color rims) =>
        Face(name, parent, position, new Vector3(0.46f, 0.16f, 0.1f), 0.12f, s => s
            .Mesh(Primitives.Torus(0.085f, 0.02f), new Vector3(0.12f, 0f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, rims)
            .Mesh(Primitives.Torus(0.085f, 0.02f), new Vector3(-0.12f, 0f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, rims)
            .Limb(new Vector3(-0.04f, 0.02f, 0f), new Vector3(0.04f, 0.02f, 0f), 0.015f, rims)
            .Ball(new Vector3(0.12f, 0f, 0.01f), new Vector3(0.15f, 0.15f, 0.01f), Palette.Hex(0xDDF3FF))
            .Ball(new Vector3(-0.12f, 0f, 0.01f), new Vector3(0.15f, 0.15f, 0.01f), Palette.Hex(0xDDF3FF)));

    /// <summary>A pleated face mask with ear loops, over the mouth and nose.</summary>
    public static WearableProperty FaceMask(string name, Transform parent, Vector3 position) =>
        Face(name, parent, position, new Vector3(0.4f, 0.24f, 0.1f), -0.28f, s => s
            .Ball(Vector3.Zero, new Vector3(0.4f, 0.25f, 0.1f), Palette.Hex(0x9FD8F5))
            .Box(new Vector3(0f, 0.04f, -0.04f), new Vector3(0.36f, 0.015f, 0.02f), 0.005f, Palette.Hex(0x7CC4EA))
            .Box(new Vector3(0f, -0.03f, -0.04f), new Vector3(0.34f, 0.015f, 0.02f), 0.005f, Palette.Hex(0x7CC4EA))
            .Limb(new Vector3(0.2f, 0.06f, 0.02f), new Vector3(0.24f, 0.02f, 0.16f), 0.012f, Palette.White)
            .Limb(new Vector3(-0.2f, 0.06f, 0.02f), new Vector3(-0.24f, 0.02f, 0.16f), 0.012f, Palette.White));

    // ---- hands -----------------------------------------------------------------------------------

    /// <summary>A teddy bear to cuddle.</summary>
    public static WearableProperty Teddy(string name, Transform parent, Vector3 position, Color fur) =>
        Hand(name, parent, position, new Vector3(0.3f, 0.36f, 0.24f), CharacterAge.Kid, false, s => s
            .Mesh(RoomMeshes.Bear(fur), new Vector3(0f, -0.18f, 0f), new Vector3(0f, 180f, 0f), new Vector3(0.8f), Palette.White));

    /// <summary>A baby's rattle: a handle and a bright ball.</summary>
    public static WearableProperty Rattle(string name, Transform parent, Vector3 position) =>
        Hand(name, parent, position, new Vector3(0.14f, 0.3f, 0.14f), CharacterAge.Baby, false, s => s
            .Limb(new Vector3(0f, -0.14f, 0f), new Vector3(0f, 0.02f, 0f), 0.025f, Palette.Sunny)
            .Ball(new Vector3(0f, 0.08f, 0f), 0.14f, Palette.Coral)
            .Ball(new Vector3(0f, 0.08f, -0.06f), 0.05f, Palette.White));

    /// <summary>A lollipop; held to the face, the character opens wide.</summary>
    public static WearableProperty Lollipop(string name, Transform parent, Vector3 position) =>
        Hand(name, parent, position, new Vector3(0.16f, 0.34f, 0.06f), CharacterAge.Baby, true, s => s
            .Limb(new Vector3(0f, -0.17f, 0f), new Vector3(0f, 0.05f, 0f), 0.012f, Palette.White)
            .Mesh(Primitives.Cylinder(0.08f, 0.04f), new Vector3(0f, 0.1f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, Palette.Hex(0xFF5E9E))
            .Ball(new Vector3(0f, 0.1f, -0.021f), new Vector3(0.08f, 0.08f, 0.01f), Palette.Sunny));

    /// <summary>A toy torch: its beam shines while it is held.</summary>
    public static WearableProperty Torch(string name, Transform parent, Vector3 position)
    {
        // The wider cylinder forms the torch's head and ends at about 0.11 + 0.035 = 0.145, which
        // is where the beam has to begin.
        WearableProperty w = Hand(name, parent, position, new Vector3(0.1f, 0.3f, 0.1f), CharacterAge.Kid, false, s => s
            .Mesh(Primitives.Cylinder(0.045f, 0.22f), new Vector3(0f, -0.03f, 0f), Vector3.Zero, Vector3.One, Palette.Hex(0x4DB6FF))
            .Mesh(Primitives.Cylinder(0.06f, 0.07f), new Vector3(0f, 0.11f, 0f), Vector3.Zero, Vector3.One, Palette.Sunny));
        // Make adds the WearableProperty to the Interactable's own object, so this lookup finds
        // it. The beam hangs under the same view as the torch's look and so moves and scales with
        // it.
        Transform view = InteractableBuilder.View(w.GetComponent<Interactable>()!);
        // The beam is an object of its own, not part of the sculpt, because it is switched while
        // the torch stays visible. An unturned cone points up, as in PartyHat, so the half turn
        // about X brings the point down to 0.34 - 0.2 = 0.14, inside the torch's head, with the
        // wide end facing away.
        GameObject beam = Prefabs.Parts.Mesh("Beam", view, Primitives.Cone(0.16f, 0.4f), Palette.Hex(0xFFF6B0), new Vector3(0f, 0.34f, 0f), new Vector3(180f, 0f, 0f));
        ToggleGameObjectOnWearableEvents toggle = w.gameObject.AddComponent<ToggleGameObjectOnWearableEvents>();
        toggle.target = beam;
        PlayClipOnWearableEvent click = w.gameObject.AddComponent<PlayClipOnWearableEvent>();
        // This line fills the cache and the next one reads it, so their order matters. Wearing and
        // letting go play the same click.
        click.onWearedClip = s_click ??= UiSounds.Button();
        click.onReleasedClip = s_click;
        return w;
    }

    // ---- makers ----------------------------------------------------------------------------------

    /// <summary>
    /// A head thing whose bottom sits <paramref name="baseUp"/> head radii above the head's centre
    /// (negative: it pulls down over the head).
    /// </summary>
    private static WearableProperty Head(string name, Transform parent, Vector3 position, Vector3 size, float baseUp, bool hidesHair, Func<Sculpt, Sculpt> shape, float zUp = 0f)
    {
        WearableProperty w = Make(name, parent, position, size, shape);
        w.allowedBodyPart = [CharacterBodyPart.Head];
        // The flag is what tells a beanie from a sun hat: the HideHairOnWeared component goes on
        // both.
        w.hideHairOnWearing = hidesHair;
        w.gameObject.AddComponent<HideHairOnWeared>();
        w.gameObject.AddComponent<CoverHeadTouchWhileWorn>();
        // Entry 2 is the kid, as in s_heads. Its pose is copied below into the fields that hold a
        // single pose for no particular age, so reordering s_heads would silently change them.
        w.posesByAge = HeadPoses(baseUp, zUp, size.Y);
        (w.positionOnWearing, w.rotationOnWearing, w.scaleOnWearing) = (w.posesByAge[2].position, Vector3.Zero, w.posesByAge[2].scale);
        return w;
    }

    /// <summary>A face thing whose middle sits <paramref name="up"/> head radii above the head's centre, in front of the face.</summary>
    private static WearableProperty Face(string name, Transform parent, Vector3 position, Vector3 size, float up, Func<Sculpt, Sculpt> shape)
    {
        WearableProperty w = Make(name, parent, position, size, shape);
        w.allowedBodyPart = [CharacterBodyPart.Face];
        // One pose per entry of s_heads, in the same order. Unlike HeadPoses, this adds none for
        // pets.
        var poses = new WearingPose[s_heads.Length];
        for (int i = 0; i < poses.Length; i++)
        {
            // k scales the adult-sized model to the wearer: a head with 0.75 of the adult radius
            // gives 0.75. The pose places the bottom, so half the scaled height comes off the
            // wanted middle. Glasses (up 0.12, height 0.16) on an adult get 1.04 r - 0.08. The
            // depth of 0.97 r sets them just inside the front of the head, so they touch the face
            // instead of floating.
            float r = s_heads[i].head, k = r / s_adultHead;
            poses[i] = new WearingPose(s_heads[i].age, new Vector3(0f, r * (HeadCentre + up) - size.Y * 0.5f * k, -r * 0.97f), Vector3.Zero, new Vector3(k));
        }
        // The kid's pose, entry 2, also fills the fields without an age, as in Head.
        w.posesByAge = poses;
        (w.positionOnWearing, w.scaleOnWearing) = (poses[2].position, poses[2].scale);
        return w;
    }

    /// <summary>Something to hold, for <paramref name="age"/> and older (babies: only baby things).</summary>
    private static WearableProperty Hand(string name, Transform parent, Vector3 position, Vector3 size, CharacterAge age, bool openMouth, Func<Sculpt, Sculpt> shape)
    {
        WearableProperty w = Make(name, parent, position, size, shape);
        // Either arm can hold the thing; one that opens the mouth is accepted by the face as well.
        w.allowedBodyPart = openMouth
            ? [CharacterBodyPart.RightArm, CharacterBodyPart.LeftArm, CharacterBodyPart.Face]
            : [CharacterBodyPart.RightArm, CharacterBodyPart.LeftArm];
        // The age limits who may hold the thing but not which poses are built: all four are
        // computed below, so entry 2 exists even for a baby's rattle.
        w.allowedCharacterAge = age;
        w.openMouthOnDrag = openMouth;
        var poses = new WearingPose[s_heads.Length];
        for (int i = 0; i < poses.Length; i++)
        {
            // Hand things scale by limb thickness, not by head size, and are never enlarged: a
            // limb of 0.075 or more gives k 1. With a limb of 0.06, k is 0.8, and a teddy 0.36
            // high gets y = -0.036 - 0.18 * 0.8 = -0.18 and z = -0.048.
            BodyShape b = BodyShape.Of(s_heads[i].age);
            float k = MathF.Min(1f, b.limb / 0.075f);
            // Its middle in the palm, a little in front of the hand.
            poses[i] = new WearingPose(s_heads[i].age, new Vector3(0f, -b.limb * 0.6f - size.Y * 0.5f * k, -b.limb * 0.8f), Vector3.Zero, new Vector3(k));
        }
        // Entry 2, the kid, again supplies the pose without an age.
        w.posesByAge = poses;
        (w.positionOnWearing, w.scaleOnWearing) = (poses[2].position, poses[2].scale);
        return w;
    }

    /// <summary>
    /// Poses for a head thing, one per age plus one for pets. The base is already the bottom of the
    /// thing, so no half height is taken off as in Face.
    /// </summary>
    private static WearingPose[] HeadPoses(float baseUp, float zUp, float height)
    {
        // The extra slot is the last one, so entries 0 to 3 keep the order of s_heads and Head can
        // still read the kid at 2.
        var poses = new WearingPose[s_heads.Length + 1];
        for (int i = 0; i < s_heads.Length; i++)
        {
            // Offsets grow with the wearer's radius and the model scales by the same ratio, so the
            // fit is alike at each age. A crown (base 0.8) sits at 1.72 r.
            float r = s_heads[i].head, k = r / s_adultHead;
            poses[i] = new WearingPose(s_heads[i].age, new Vector3(0f, r * (HeadCentre + baseUp), r * zUp), Vector3.Zero, new Vector3(k));
        }
        // Pets: a smaller head whose centre is lower in its pivot.
        const float pet = 0.24f;
        // The pet radius is a fixed 0.24 and its head centre is at 0.8 radii, not HeadCentre, so a
        // crown sits at 0.24 * 1.6 = 0.384. The forward shift zUp is left out here.
        poses[^1] = new WearingPose(CharacterAge.NonHumanoid, new Vector3(0f, pet * (0.8f + baseUp), 0f), Vector3.Zero, new Vector3(pet / s_adultHead));
        return poses;
    }

    /// <summary>
    /// Common start of the three makers: a draggable object with its look, not yet tied to a body
    /// part or given poses, which the caller must set.
    /// </summary>
    private static WearableProperty Make(string name, Transform parent, Vector3 position, Vector3 size, Func<Sculpt, Sculpt> shape)
    {
        // The builder takes the centre of the box, so half the height is added and the caller's
        // position means the point the thing stands on. A party hat 0.42 high placed at y 1 is
        // centred at 1.21.
        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, size.Y * 0.5f, 0f), size, mass: 0.15f);
        // Trailing digits are cut from the name, so Crown1 and Crown12 both pass "accessory Crown"
        // for the same shape. The shape is handed over as a callback that starts from a fresh
        // Sculpt.
        Sculpt.Part("Look", InteractableBuilder.View(it), "accessory " + name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9'), () => shape(new Sculpt()));
        // While dragged, the thing tilts by 8 degrees and grows by 15 percent.
        it.rotationOnDrag = new Vector3(0f, 0f, -8f);
        it.scaleOnDrag = new Vector3(1.15f);
        CastReach.HoldNearTheCast(it);
        // Added to the same object as the Interactable; Torch relies on this to get from one to
        // the other.
        return it.gameObject.AddComponent<WearableProperty>();
    }
}
