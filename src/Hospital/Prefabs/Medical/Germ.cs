using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs.Characters;

namespace Kidloom.Hospital.Prefabs.Medical;

/// <summary>
/// A friendly green germ with knobbly feelers. Dropped on a head it makes the character sick and
/// hides inside it; its sign on the character is a scatter of green spots over the face.
/// </summary>
public static class Germ
{
    private static readonly Color s_green = Palette.Hex(0x8BD448);
    private static readonly Color s_spot = Palette.Hex(0x9BD94E);

    /// <summary>
    /// A germ at world <paramref name="position"/>; its spots are made under <paramref name="spotsParent"/>
    /// when given (a germ that starts inside a character), else under the germ itself.
    /// </summary>
    public static Virus Make(string name, Transform parent, Vector3 position, Transform? spotsParent = null)
    {
        const float size = 0.26f;
        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, size * 0.5f, 0f), new Vector3(size), mass: 0.1f);
        Transform view = InteractableBuilder.View(it);
        GameObject body = Sculpt.Part("Body", view, "germ", Body);
        it.rotationOnDrag = new Vector3(0f, 0f, 12f);
        it.scaleOnDrag = new Vector3(1.2f);
        Virus v = it.gameObject.AddComponent<Virus>();
        GameObject spots = Sculpt.Part("Spots", spotsParent ?? view, "germ spots", Spots);
        v.infectionParticles = spots;
        spots.SetActive(false);
        v.sickParticles = Effects.EffectPrefabs.Bubbles(it.transform, Vector3.Zero, s_green);
        // A germ that trembles by a twentieth of a degree looks dead; this one rocks on its feelers.
        Virus_Anim wobble = it.gameObject.AddComponent<Virus_Anim>();
        wobble.virusTransform = body.transform;
        wobble.amplitude = 12f;
        wobble.speed = 5f;
        return v;
    }

    private static Sculpt Body()
    {
        var s = new Sculpt().Ball(Vector3.Zero, 0.2f, s_green);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.8f, (i % 2 == 0 ? -0.35f : 0.35f));
            dir = Vector3.Normalize(dir);
            s.Limb(dir * 0.09f, dir * 0.13f, 0.012f, s_green).Ball(dir * 0.135f, 0.035f, Palette.Hex(0xC8F27A));
        }
        // A cheeky face, so it reads as a character rather than a ball.
        s.Ball(new Vector3(0.035f, 0.025f, -0.09f), new Vector3(0.04f, 0.05f, 0.02f), Palette.White)
         .Ball(new Vector3(-0.035f, 0.025f, -0.09f), new Vector3(0.04f, 0.05f, 0.02f), Palette.White)
         .Ball(new Vector3(0.035f, 0.02f, -0.1f), new Vector3(0.018f, 0.025f, 0.01f), Palette.Ink)
         .Ball(new Vector3(-0.035f, 0.02f, -0.1f), new Vector3(0.018f, 0.025f, 0.01f), Palette.Ink)
         .Ball(new Vector3(0f, -0.035f, -0.095f), new Vector3(0.05f, 0.015f, 0.01f), Palette.Hex(0x4E8A2A));
        return s;
    }

    /// <summary>Spots for a face of radius 1, centred on the face's front (the disease container's space).</summary>
    private static Sculpt Spots()
    {
        var s = new Sculpt();
        (float x, float y, float d)[] at =
        [
            (0.5f, -0.05f, 0.2f), (0.62f, 0.12f, 0.13f), (0.42f, -0.22f, 0.12f),
            (-0.5f, -0.05f, 0.2f), (-0.62f, 0.12f, 0.13f), (-0.42f, -0.22f, 0.12f),
            (0.18f, 0.62f, 0.14f), (-0.22f, 0.7f, 0.11f),
        ];
        foreach (var (x, y, d) in at)
        {
            // On the sphere of the head, whose centre lies 0.75 behind the face's front.
            float z = 0.75f - MathF.Sqrt(MathF.Max(0f, 1f - x * x - (y - 0.1f) * (y - 0.1f))) - 0.04f;
            s.Ball(new Vector3(x, y, z), new Vector3(d, d, d * 0.5f), s_spot);
        }
        return s;
    }
}
