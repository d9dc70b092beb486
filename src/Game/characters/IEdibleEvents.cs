/// <summary>On a food's object: a character is eating it.</summary>
public interface IEdibleEvents
{
    void OnCharacterEatEdible(CharacterProperty character);
}
