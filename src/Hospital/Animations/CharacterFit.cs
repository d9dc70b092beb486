namespace Kidloom.Hospital.Animations;

/// <summary>
/// Where furniture meets a character's poses, in the space of the character's parent (its root's
/// scale applied): how high a seat top must be under the seated thighs, and how high the hip
/// lies above the mattress. Chairs, beds and their captor spots are made to these measures.
/// </summary>
public static class CharacterFit
{
    /// <summary>The rig's measures and the root's scale.</summary>
    public static CharacterMotions.BodySize SizeOf(CharacterProperty c, out float scale)
    {
        scale = c.transform.lossyScale.Y;
        Transform view = c.transform.Find(ChildNames.View)!;
        return CharacterAnimatorControllers.SizeOf(CharacterBodyKinds.Of(c.characterAge, c.characterSpecies), AnimatedRig.Read(view), view);
    }

    /// <summary>Height above the feet of a seat top that the seated thighs rest on.</summary>
    public static float SeatTop(CharacterProperty c)
    {
        CharacterMotions.BodySize s = SizeOf(c, out float k);
        return (s.hipHeight - s.thigh - s.halfDepth * 0.45f) * k;
    }
}
