/// <summary>One drink a cup can show: the liquid object drawn for it and its type.</summary>
public sealed class DrinkContent
{
    public GameObject? contentObject;
    public DrinkType contentType;
}
