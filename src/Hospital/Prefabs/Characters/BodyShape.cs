namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// A standing figure's measures in metres, from the feet up: chunky limbs and a big head, the
/// head growing relatively bigger the younger the character. Hands hang where the hand receivers
/// of its age expect them.
/// </summary>
public sealed record BodyShape(float legUp, float legDw, float torso, float armUp, float armDw, float head, float shoulder, float hip, float girth, float limb)
{
    public static BodyShape Of(CharacterAge age) => age switch
    {
        CharacterAge.Teen => new(0.3f, 0.27f, 0.44f, 0.24f, 0.2f, 0.34f, 0.25f, 0.11f, 0.2f, 0.075f),
        CharacterAge.Kid => new(0.15f, 0.13f, 0.3f, 0.15f, 0.12f, 0.3f, 0.19f, 0.085f, 0.16f, 0.06f),
        CharacterAge.Baby => new(0.08f, 0.07f, 0.22f, 0.09f, 0.08f, 0.25f, 0.15f, 0.07f, 0.16f, 0.05f),
        _ => new(0.4f, 0.37f, 0.56f, 0.3f, 0.27f, 0.38f, 0.3f, 0.13f, 0.24f, 0.09f),
    };

    /// <summary>Height of the hip pivot above the floor (the feet are a little sole below the lower legs).</summary>
    public float hipHeight => legUp + legDw + limb;

    /// <summary>Height of the head pivot (the neck) above the hip.</summary>
    public float neck => torso + limb * 0.3f;

    /// <summary>The whole figure's height.</summary>
    public float height => hipHeight + neck + head * 2f;
}
