/*
 * Fills a message window's texts, keeps the caller's two actions and lays out one or two buttons
 * before opening through the base class. Taps on either button take one shared path, which closes
 * the window and then runs the kept action. Each Show replaces the previous texts and actions, so
 * one message is held at a time.
 */
using Kidloom.Engine.UI;

/// <summary>A message window with one or two buttons (the publisher layer's messages).</summary>
public sealed class InfoWindow : PopupUIManagerWindowBase
{
    private const float ButtonX = 216f;

    public CanvasGroup? infoWindowCanvasGroup;
    public Text? titleLabel;
    public Text? infoLabel;
    public RectTransform? neutralButton;
    public Text? neutralButtonLabel;
    public RectTransform? positiveButton;
    public Text? positiveButtonLabel;
    public Action? neutralButtonAction { get; private set; }
    public Action? positiveButtonAction { get; private set; }

    public void Show(string newTitleText, string newInfoText, string? leftButtonText, Action? leftButtonAction, string? rightButtonText, Action? rightButtonAction)
    {
        if (titleLabel is not null) titleLabel.text = newTitleText;
        if (infoLabel is not null) infoLabel.text = newInfoText;
        neutralButtonAction = leftButtonAction;
        positiveButtonAction = rightButtonAction;
        neutralButton?.gameObject.SetActive(true);
        // The right text alone decides the layout, whatever its action: null or empty leaves the
        // neutral button centred at x 0, otherwise the pair sits at -216 and 216.
        bool two = !string.IsNullOrEmpty(rightButtonText);
        positiveButton?.gameObject.SetActive(two);
        PlaceX(neutralButton, two ? -ButtonX : 0f);
        if (two) PlaceX(positiveButton, ButtonX);
        if (neutralButtonLabel is not null) neutralButtonLabel.text = string.IsNullOrEmpty(leftButtonText) ? "OK" : leftButtonText;
        if (two && positiveButtonLabel is not null) positiveButtonLabel.text = rightButtonText!;
        Show(true, 0f);
    }

    public void OnPositiveButtonTap() => Tapped(positiveButtonAction);

    public void OnNeutralButtonTap() => Tapped(neutralButtonAction);

    private void Tapped(Action? action)
    {
        if (!isTapAllowed) return;
        // Cleared before closing, so a second tap on either button stops at the check above.
        isTapAllowed = false;
        Close(true, 0f, false);
        // Last, so an action that shows this window again is not followed by this Close.
        action?.Invoke();
    }

    // Through the rectangle, so its layout keeps the place.
    private static void PlaceX(RectTransform? button, float x)
    {
        if (button is null) return;
        button.anchoredPosition = new Vector2(x, button.anchoredPosition.Y);
    }
}
