using Kidloom.Engine.Rendering;

/// <summary>One outfit of a walking figure on the title: the garments it shows, whom it fits, and an optional colour for them.</summary>
public sealed class IntroClothes : MonoBehaviour
{
    public string outfitName = "";
    public GameObject[] clothesObjects = Array.Empty<GameObject>();
    public bool isManClothes;
    public bool isWomanClothes;

    /// <summary>When set, the garments are dyed this colour while the outfit is worn (outfits may share garments).</summary>
    public bool dyed;
    public Color color = Color.white;

    public void SetVisible(bool isVisible)
    {
        foreach (GameObject garment in clothesObjects)
        {
            if (garment is null) continue;
            garment.SetActive(isVisible);
            if (isVisible && dyed && garment.GetComponent<Renderer>() is Renderer renderer && renderer.material is Material own) own.color = color;
        }
    }
}
