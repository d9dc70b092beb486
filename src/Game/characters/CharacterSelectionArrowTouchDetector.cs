using Kidloom.Engine.Events;

/// <summary>An arrow at a side of the dock: a tap scrolls the row by <see cref="delta"/> places.</summary>
public sealed class CharacterSelectionArrowTouchDetector : MonoBehaviour, IPointerClickHandler
{
    public CharacterSelectionDock? characterSelectionDock;
    public float delta;

    public void OnPointerClick(PointerEventData eventData) => characterSelectionDock?.SetCharactersGroupInPosition((int)delta, true);
}
