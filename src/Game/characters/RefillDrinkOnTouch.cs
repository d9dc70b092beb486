using Kidloom.Engine.Events;

/// <summary>A bottle that is full again whenever it is picked up (a baby's milk never runs out).</summary>
public sealed class RefillDrinkOnTouch : TouchEvent
{
    public DrinkableProperty? drinkableProperty { get; private set; }

    protected override void Start() => drinkableProperty = GetComponent<DrinkableProperty>();

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        drinkableProperty?.UpdateDrinkAmount(DrinkableProperty.FullLevel);
        return false;
    }
}
