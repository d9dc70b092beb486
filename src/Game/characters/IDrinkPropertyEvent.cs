/// <summary>On a cup's object: it was refilled, or drunk dry.</summary>
public interface IDrinkPropertyEvent
{
    void OnDrinkRefill();
    void OnDrinkDepleted();
}
