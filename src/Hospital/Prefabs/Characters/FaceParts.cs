using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// Eyes and mouths for a round head of radius r, every part placed on the head's front surface.
/// The eye nodes sit at the eye line, so squashing one on its vertical axis blinks.
/// </summary>
public static class FaceParts
{
    public const int EyeVariants = 4;

    /// <summary>The z of the head's front at (x, y) from its centre, nudged out by <paramref name="lift"/>.</summary>
    public static float Front(float r, float x, float y, float lift = 0f)
    {
        float u = x / (r * 1.04f), v = y / (r * 0.96f);
        return -MathF.Sqrt(MathF.Max(0.02f, 1f - u * u - v * v)) * r * 0.96f - lift;
    }

    /// <summary>The four eye nodes at height <paramref name="eyeY"/> above the head centre; the normal and sick ones have one child per eye colour.</summary>
    public static void Eyes(CharacterFigure f, Transform head, Vector3 centre, float r, float eyeY, float spacing, int eyeColor, bool withSick, Color? lid = null)
    {
        Vector3 at = centre + new Vector3(0f, eyeY, 0f);
        float sx = r * spacing;
        string k = $"{r:0.###}/{eyeY:0.###}/{spacing:0.###}";

        Transform normal = f.Pivot("containerEyesNormal", head, at);
        for (int i = 0; i < EyeVariants; i++) Variant(normal, "Eyes" + i, i == eyeColor, "eyes " + i + k, () => OpenEyes(r, eyeY, sx, CharacterColors.Eyes[i], 1f));

        Transform smile = f.Pivot("containerEyesSmile", head, at);
        Sculpt.Part("Smile", smile, "smile eyes " + k, () =>
        {
            var s = new Sculpt();
            foreach (float x in new[] { -sx, sx })
            {
                float z = Front(r, x, eyeY, r * 0.03f);
                s.Limb(new Vector3(x - r * 0.14f, -r * 0.03f, z + r * 0.02f), new Vector3(x, r * 0.07f, z), r * 0.045f, Palette.Ink);
                s.Limb(new Vector3(x, r * 0.07f, z), new Vector3(x + r * 0.14f, -r * 0.03f, z + r * 0.02f), r * 0.045f, Palette.Ink);
            }
            return s;
        });
        smile.gameObject.SetActive(false);

        Transform surprise = f.Pivot("containerEyesSuprise", head, at);
        Sculpt.Part("Surprise", surprise, "surprise eyes " + k, () => OpenEyes(r, eyeY, sx, Palette.Ink, 1.25f, pupilOnly: true));
        surprise.gameObject.SetActive(false);

        if (!withSick) return;
        Transform sick = f.Pivot("containerEyesSick", head, at);
        Color lidColor = lid ?? CharacterColors.SickTint;
        for (int i = 0; i < EyeVariants; i++) Variant(sick, "Eyes" + i, i == eyeColor, $"sick eyes {i} {lidColor} {k}", () =>
        {
            Sculpt s = OpenEyes(r, eyeY, sx, CharacterColors.Eyes[i], 0.9f);
            foreach (float x in new[] { -sx, sx })
                s.Ball(new Vector3(x, r * 0.1f, Front(r, x, eyeY + r * 0.1f, r * 0.02f) + r * 0.02f), new Vector3(r * 0.4f, r * 0.24f, r * 0.16f), lidColor);
            return s;
        });
        sick.gameObject.SetActive(false);
    }

    private static void Variant(Transform parent, string name, bool shown, string key, Func<Sculpt> make)
    {
        GameObject go = Sculpt.Part(name, parent, key, make);
        go.SetActive(shown);
    }

    /// <summary>Two round eyes: white, a coloured iris, a dark pupil and a shine.</summary>
    private static Sculpt OpenEyes(float r, float eyeY, float sx, Color iris, float size, bool pupilOnly = false)
    {
        var s = new Sculpt();
        foreach (float x in new[] { -sx, sx })
        {
            float z = Front(r, x, eyeY);
            s.Ball(new Vector3(x, 0f, z + r * 0.04f), new Vector3(r * 0.36f, r * 0.42f, r * 0.16f) * size, Palette.White);
            if (!pupilOnly) s.Ball(new Vector3(x, -r * 0.02f, z - r * 0.025f), new Vector3(r * 0.25f, r * 0.3f, r * 0.08f) * size, iris);
            float pupil = pupilOnly ? 0.12f : 0.14f;
            s.Ball(new Vector3(x, -r * 0.02f, z - r * 0.05f), new Vector3(r * pupil, r * (pupil + 0.04f), r * 0.06f) * size, Palette.Ink);
            s.Ball(new Vector3(x + r * 0.05f, r * 0.07f, z - r * 0.075f), new Vector3(r * 0.075f) * size, Palette.White);
        }
        return s;
    }

    /// <summary>The open mouth (hidden) at <paramref name="mouthY"/> below the eyes.</summary>
    public static void OpenMouth(CharacterFigure f, Transform head, Vector3 centre, float r, float mouthY)
    {
        Transform mouth = f.Pivot("containerMouth", head, centre + new Vector3(0f, mouthY, 0f));
        Sculpt.Part("Open", mouth, $"open mouth {r:0.###} {mouthY:0.###}", () =>
        {
            float z = Front(r, 0f, mouthY);
            return new Sculpt()
                .Ball(new Vector3(0f, 0f, z + r * 0.02f), new Vector3(r * 0.4f, r * 0.3f, r * 0.12f), CharacterColors.MouthInside)
                .Ball(new Vector3(0f, -r * 0.07f, z - r * 0.02f), new Vector3(r * 0.24f, r * 0.12f, r * 0.06f), CharacterColors.Tongue);
        });
        mouth.gameObject.SetActive(false);
    }

    /// <summary>The sick mouth (hidden): a wobbly frown on a pale patch, one child per skin tone.</summary>
    public static void SickMouth(CharacterFigure f, Transform head, Vector3 centre, float r, float mouthY, Color[] tones, int tone)
    {
        Transform sick = f.Pivot("containerMouthSick", head, centre + new Vector3(0f, mouthY, 0f));
        for (int i = 0; i < tones.Length; i++)
        {
            Color patch = Color.Lerp(tones[i], CharacterColors.SickTint, 0.45f);
            Variant(sick, "Tone" + i, i == tone, $"sick mouth {r:0.###} {mouthY:0.###} {i}", () =>
            {
                float z = Front(r, 0f, mouthY);
                return new Sculpt()
                    .Ball(new Vector3(0f, 0f, z + r * 0.05f), new Vector3(r * 0.6f, r * 0.34f, r * 0.12f), patch)
                    .Limb(new Vector3(-r * 0.16f, -r * 0.05f, z - r * 0.01f), new Vector3(0f, r * 0.03f, z - r * 0.02f), r * 0.035f, Palette.Ink)
                    .Limb(new Vector3(0f, r * 0.03f, z - r * 0.02f), new Vector3(r * 0.16f, -r * 0.05f, z - r * 0.01f), r * 0.035f, Palette.Ink);
            });
        }
        sick.gameObject.SetActive(false);
    }
}
