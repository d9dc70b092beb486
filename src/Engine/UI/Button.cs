using Kidloom.Engine.Events;

namespace Kidloom.Engine.UI;

/// <summary>
/// A touchable graphic that calls <see cref="onClick"/> when pressed and released on it. Its
/// target graphic darkens while held and greys out when not interactable (its own flag or a
/// canvas group above it).
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private Graphic? _targetGraphic;

    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public CallList onClick { get; } = new();

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted on press (the one beside the button unless set).</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public bool isPressed => _pressed;

    /// <summary>Whether a tap would act now: interactable, enabled and no canvas group above says no.</summary>
    public bool IsInteractable() => _interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        _pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!_pressed) return;
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        onClick.Invoke();
    }

    internal override void HandleEnable() => ApplyTint();

    internal override void HandleDisable()
    {
        _pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        Graphic? g = _targetGraphic ?? (isDestroyed ? null : GetComponent<Graphic>());
        if (g is null) return;
        g.tint = !_interactable ? disabledColor : _pressed ? pressedColor : normalColor;
    }
}
