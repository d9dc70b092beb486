/*
 * Builds characters from bare nodes and reads back their animation and sound, for tests that need
 * no full scene. The constructor prepares the sound kit, a catalogue with one named tone per clip
 * field, and the effects. Make assembles a character on an inactive root, assigns its pivots and
 * receivers, installs the animator and only then activates it. BodyState and LookState turn
 * animator layers 0 and 1 into state names, and Playing lists the clips now sounding.
 */
using Kidloom.Engine.Animation;
using Kidloom.Engine.Audio;
using Kidloom.Game.Tests.core;
using Kidloom.Hospital.Animations;
using Kidloom.Hospital.Sounds;
using KidloomKit;

namespace Kidloom.Game.Tests.characters;

/// <summary>
/// Characters on a small rig of their own (the named pivots, eyes, mouths and receivers, hung as a
/// body is), with the game's animator controllers, the stock effects, the sound kit and a catalogue
/// of short distinct tones, one per clip field, so a test can tell which voice played.
/// </summary>
internal sealed class CharacterFixture
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the sound kit exists before the
    /// catalogue and the effects are built.
    /// </summary>
    public readonly SoundKitFixture sound = new();
    public readonly SceneSound catalogue;

    public CharacterFixture()
    {
        catalogue = new GameObject("SceneSound").AddComponent<SceneSound>();
        // slot returns a reference to the catalogue's field, so the assignment stores the tone
        // there. Each tone carries its field's name, which is what Playing reports.
        foreach (SceneClip clip in SceneSoundCatalogue.Clips) clip.slot(catalogue) = SoundKitFixture.Tone(clip.field, 0.6f);
        effects = Kidloom.Hospital.Effects.EffectsRig.Build();
    }

    public readonly EffectsController effects;

    /// <summary>
    /// Make creates a node under each of these names, so a renamed pivot has to change in both
    /// places. Eyes, mouths and receivers are not listed.
    /// </summary>
    public static readonly string[] PivotNames =
    [
        "containerHip", "containerBody", "containerHead", "containerArmUpL", "containerArmDwL", "containerHandL",
        "containerArmUpR", "containerArmDwR", "containerHandR", "containerLegUpL", "containerLegDwL", "containerLegUpR", "containerLegDwR",
    ];

    /// <summary>A standing character; <paramref name="sickParts"/> adds the optional sick eyes and mouth.</summary>
    public CharacterProperty Make(string name, CharacterAge age = CharacterAge.Adult, CharacterGender gender = CharacterGender.Female,
        CharacterSpecies species = CharacterSpecies.Human, bool sickParts = true)
    {
        var root = new GameObject(name);
        // Kept inactive during assembly, so the components first become active with every
        // reference below already assigned.
        root.SetActive(false);
        var view = new GameObject("View");
        view.transform.SetParent(root.transform, false);
        // Parents without keeping the world position and then sets the local one, so offsets add
        // up along the chain: the head ends at 0.8 + 0.1 + 0.6 = 1.5 above the root.
        Transform Node(string n, Transform parent, Vector3 at)
        {
            var go = new GameObject(n);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = at;
            return go.transform;
        }
        Transform hip = Node("containerHip", view.transform, new Vector3(0f, 0.8f, 0f));
        Transform body = Node("containerBody", hip, new Vector3(0f, 0.1f, 0f));
        Transform head = Node("containerHead", body, new Vector3(0f, 0.6f, 0f));
        // Left limbs lie towards positive x and right limbs towards negative x. Both hands hang
        // 0.6 below the shoulder pivot, through two steps of 0.3.
        Transform armUpL = Node("containerArmUpL", body, new Vector3(0.3f, 0.5f, 0f));
        Transform armDwL = Node("containerArmDwL", armUpL, new Vector3(0f, -0.3f, 0f));
        Transform armUpR = Node("containerArmUpR", body, new Vector3(-0.3f, 0.5f, 0f));
        Transform armDwR = Node("containerArmDwR", armUpR, new Vector3(0f, -0.3f, 0f));
        Transform legUpL = Node("containerLegUpL", hip, new Vector3(0.15f, 0f, 0f));
        Transform legUpR = Node("containerLegUpR", hip, new Vector3(-0.15f, 0f, 0f));

        CharacterProperty c = root.AddComponent<CharacterProperty>();
        root.AddComponent<CharacterStateController>();
        root.AddComponent<CharacterVoices>();
        root.AddComponent<CharacterDisease>();
        c.characterAge = age;
        c.characterGender = gender;
        c.characterSpecies = species;
        c.containerHip = hip;
        c.containerBody = body;
        c.containerHead = head;
        c.containerArmUpL = armUpL;
        c.containerArmDwL = armDwL;
        c.containerHandL = Node("containerHandL", armDwL, new Vector3(0f, -0.3f, 0f));
        c.containerArmUpR = armUpR;
        c.containerArmDwR = armDwR;
        c.containerHandR = Node("containerHandR", armDwR, new Vector3(0f, -0.3f, 0f));
        c.containerLegUpL = legUpL;
        c.containerLegDwL = Node("containerLegDwL", legUpL, new Vector3(0f, -0.4f, 0f));
        c.containerLegUpR = legUpR;
        c.containerLegDwR = Node("containerLegDwR", legUpR, new Vector3(0f, -0.4f, 0f));
        c.containerEyesNormal = Node("containerEyesNormal", head, Vector3.Zero);
        c.containerEyesSmile = Node("containerEyesSmile", head, Vector3.Zero);
        c.containerEyesSuprise = Node("containerEyesSuprise", head, Vector3.Zero);
        c.containerMouth = Node("containerMouth", head, Vector3.Zero);
        // Without them both fields stay unassigned, which lets a test cover a character that has
        // no sick face.
        if (sickParts)
        {
            c.containerEyesSick = Node("containerEyesSick", head, Vector3.Zero);
            c.containerMouthSick = Node("containerMouthSick", head, Vector3.Zero);
        }
        // Puts the receivers far outside the body, whose pivots stay within about 1.5 of the root.
        Vector3 away = new(9f, 9f, 9f);
        c.headReceiver = Node("HeadReceiver", root.transform, away);
        c.bodyReceiver = Node("BodyReceiver", root.transform, away);
        c.faceReceiver = Node("FaceReceiver", root.transform, away);
        c.leftArmReceiver = Node("LeftArmReceiver", root.transform, away);
        c.rightArmReceiver = Node("RightArmReceiver", root.transform, away);
        // Comes after the pivots are named and parented, and before activation, so the character
        // wakes with its animator in place.
        CharacterAnimation.Install(root, age, species);
        root.SetActive(true);
        return c;
    }

    public static Animator AnimatorOf(CharacterProperty c) => c.view!.GetComponent<Animator>()!;

    /// <summary>The base layer's state, or the one it is fading into.</summary>
    public static string BodyState(CharacterProperty c) => StateOf(AnimatorOf(c), 0, BodyStates);

    public static string LookState(CharacterProperty c) => StateOf(AnimatorOf(c), 1, [CharacterAnimatorControllers.LookAhead, "LookLeft", "LookRight"]);

    /// <summary>
    /// A state missing from this list is reported as an empty string, so a new motion must be added
    /// here before a test can recognise it.
    /// </summary>
    public static readonly string[] BodyStates =
    [
        CharacterMotions.Stand, CharacterMotions.Sit, CharacterMotions.Lie, CharacterMotions.Wave, CharacterMotions.Stretch,
        CharacterMotions.Hop, CharacterMotions.LookAround, CharacterMotions.Shrug, CharacterMotions.Clap, CharacterMotions.ThumbsUp,
        CharacterMotions.Cheer, CharacterMotions.Hug, CharacterMotions.Spin, CharacterMotions.AnimalEat,
    ];

    /// <summary>
    /// During a fade the state being entered is reported, so a test sees the new motion as soon as
    /// the transition begins. A state that matches none of the names gives an empty string.
    /// </summary>
    private static string StateOf(Animator a, int layer, string[] names)
    {
        AnimatorStateInfo info = a.IsInTransition(layer) ? a.GetNextAnimatorStateInfo(layer) : a.GetCurrentAnimatorStateInfo(layer);
        return names.FirstOrDefault(info.IsName) ?? "";
    }

    /// <summary>Field names of the catalogue clips now playing on any source of the kit.</summary>
    public IEnumerable<string> Playing()
    {
        AudioSource?[] all = [.. sound.kit.sfxChannels, .. sound.kit.voiceChannels];
        // The query is lazy: isPlaying is read when the result is enumerated, so going through it
        // again after a step can give other names. Empty channels and sources without a clip are
        // dropped.
        return all.Where(s => s is { isPlaying: true, clip: not null }).Select(s => s!.clip!.name);
    }
}
