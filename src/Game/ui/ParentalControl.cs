/// <summary>The settings window for parents. The scene holds a portrait and a landscape variant; <see cref="UIController"/> picks one.</summary>
public class ParentalControl : PopupUIManagerWindowBase
{
    public virtual void Show() => Show(true, 0f);

    public void OnTapCloseButton() => Close(true, 0f, false);
}
