/// <summary>The five touch hooks, in slot order.</summary>
public enum TouchHook
{
    Tap,
    TouchStarted,
    Drag,
    TouchWillEnd,
    TouchEnded,
}
