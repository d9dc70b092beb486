/// <summary>Where and how a captor holds a character of one age: placement under the captor's parent node and the posture.</summary>
public sealed class CharacterCaptorSpot
{
    public CharacterAge characterAge;
    public Vector3 characterPosition;
    public Vector3 characterRotation;
    public CharacterState characterState = CharacterState.Seated;

    public CharacterCaptorSpot() { }

    public CharacterCaptorSpot(CharacterAge age, Vector3 position, Vector3 rotation, CharacterState state)
    {
        characterAge = age;
        characterPosition = position;
        characterRotation = rotation;
        characterState = state;
    }
}
