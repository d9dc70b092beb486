/// <summary>
/// Asked before the game quits from the title: a door (quit) and a Play button (keep playing),
/// pictures only. The back key again keeps playing; only the door quits.
/// </summary>
public sealed class QuitDialog : PopupUIManagerWindowBase
{
    private Action? _quit;

    public void Show(Action quit)
    {
        if (isOpen) return;
        _quit = quit;
        Show(true, 0f);
    }

    public void OnDoorTap()
    {
        if (!isTapAllowed) return;
        Action? quit = _quit;
        _quit = null;
        Close(false, 0f, false);
        quit?.Invoke();
    }

    public void OnPlayTap()
    {
        if (!isTapAllowed) return;
        _quit = null;
        Close(true, 0f, false);
    }

    public override void OnBackKey() => OnPlayTap();
}
