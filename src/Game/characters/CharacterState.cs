/// <summary>
/// What a character is doing. Postures (<see cref="Idle"/>, <see cref="Seated"/>,
/// <see cref="LyingDown"/>, <see cref="SeatedHappy"/>, <see cref="LyingDownHappy"/>) are remembered;
/// the others pass: whoever asks for one returns the character to its posture afterwards.
/// </summary>
public enum CharacterState
{
    Idle = 0,
    Seated = 1,
    LyingDown = 2,
    InSelectionBar = 3,
    ChangingClothes = 4,
    OpeningMouth = 5,
    Eating = 6,
    Drinking = 7,
    SeatedHappy = 8,
    LyingDownHappy = 9,
}
