/// <summary>The drinks a cup can hold, one liquid object each; only the one poured last is shown.</summary>
public sealed class DrinkablePropertyContent : MonoBehaviour
{
    public DrinkContent[] drinkContents = Array.Empty<DrinkContent>();

    public bool CheckContent(DrinkType drinkType)
    {
        foreach (DrinkContent c in drinkContents)
        {
            if (c.contentType == drinkType) return true;
        }
        return false;
    }

    public void SetContent(DrinkType drinkType)
    {
        foreach (DrinkContent c in drinkContents) c.contentObject?.SetActive(c.contentType == drinkType);
    }
}
