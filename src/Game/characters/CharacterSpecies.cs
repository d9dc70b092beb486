/// <summary>What a character is: picks voices, food, drink and treatments.</summary>
public enum CharacterSpecies
{
    Human = 0,
    Android = 1,
    Cat = 2,
    Dog = 3,
    Pig = 4,
}
