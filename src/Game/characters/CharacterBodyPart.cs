/// <summary>A region of a character's body: of a receiver, a touch detector, a clothing piece or a wear slot.</summary>
public enum CharacterBodyPart
{
    None = 0,
    LeftArm = 1,
    RightArm = 2,
    Head = 3,
    WholeBody = 4,
    BodyTop = 5,
    BodyBottom = 6,
    Face = 7,
}
