/// <summary>Which body regions have a wear slot: the two hands, the head and the face. The others (whole body, top, bottom, none) have none.</summary>
public static class CharacterWearSlots
{
    public static bool HasSlot(CharacterBodyPart bodyPart) => bodyPart is CharacterBodyPart.LeftArm or CharacterBodyPart.RightArm or CharacterBodyPart.Head or CharacterBodyPart.Face;
}
