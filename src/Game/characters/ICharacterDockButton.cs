/// <summary>A character's button in the selection dock: the character hangs under its view while docked.</summary>
public interface ICharacterDockButton
{
    Transform view { get; }
}
