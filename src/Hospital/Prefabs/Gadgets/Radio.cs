/*
 * Builds a radio whose case can hop by itself: the touch box, the tune, the bounce and the note
 * particles all belong to the root, and the case is only the bounce's target.
 */
using Kidloom.Engine.Particles;

namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>A little radio: "Body" with its dial and aerial; a tap plays a tune while "Notes" float up from it.</summary>
    public static GameObject Radio(string name, Transform parent, Vector3 position, Color body, SceneSound sounds, float yaw = 0f)
    {
        GameObject root = Parts.Group(name, parent, position, yaw);
        // The trailing underscore is needed because "case" is a C# keyword.
        GameObject case_ = new Prop()
            .Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.7f, 0.4f, 0.3f), body, 0.1f)
            .Cylinder(new Vector3(-0.15f, 0.2f, -0.16f), 0.12f, 0.03f, Palette.Ink, new Vector3(-90f, 0f, 0f))
            .Cylinder(new Vector3(0.2f, 0.25f, -0.16f), 0.05f, 0.03f, Palette.Sunny, new Vector3(-90f, 0f, 0f))
            .Box(new Vector3(0.2f, 0.12f, -0.16f), new Vector3(0.16f, 0.04f, 0.02f), Palette.White, 0.01f)
            .Cylinder(new Vector3(0.22f, 0.6f, 0.05f), 0.015f, 0.45f, Palette.White, new Vector3(0f, 0f, -20f))
            .Place("Body", root.transform, Vector3.Zero);
        // The notes hang on the root rather than on the case, so the hop's scaling does not
        // distort them.
        ParticleSystem notes = Effects.EffectPrefabs.MusicNotes(root.transform, new Vector3(0f, 0.45f, 0f));

        Tappable(root, new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.7f, 0.4f));
        FeedbackActionRadio radio = root.AddComponent<FeedbackActionRadio>();
        radio.musicalNotesParticles = notes;
        radio.shortMusicClip = sounds.radioTune;
        FeedbackActionBounce hop = root.AddComponent<FeedbackActionBounce>();
        hop.target = case_.transform;
        // The tune is the sound of this answer, so the bounce's own one is turned off.
        hop.playFeedbackSound = false;
        return root;
    }
}
