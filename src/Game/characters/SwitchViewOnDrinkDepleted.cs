using Kidloom.Engine.Tweening;

/// <summary>A cup drunk dry shows its empty look (a crumpled cup, an empty bottle) with a little pop.</summary>
public sealed class SwitchViewOnDrinkDepleted : MonoBehaviour, IDrinkPropertyEvent, IDisposableEvent
{
    public GameObject? viewOnDrinkFull;
    public GameObject? viewOnDrinkDepleted;

    protected override void Start() => ShowFull();

    private void ShowFull()
    {
        viewOnDrinkFull?.SetActive(true);
        viewOnDrinkDepleted?.SetActive(false);
    }

    public void OnDrinkRefill() { }

    public void OnDrinkDepleted()
    {
        viewOnDrinkFull?.SetActive(false);
        if (viewOnDrinkDepleted is null) return;
        viewOnDrinkDepleted.SetActive(true);
        viewOnDrinkDepleted.transform.localScale = new Vector3(1f, 2f, 1f);
        viewOnDrinkDepleted.transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    public void OnDisposeStart() => ShowFull();

    public void OnDisposeEnd() { }
}
