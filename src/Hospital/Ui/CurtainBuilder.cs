using Kidloom.Engine.UI;
using Kidloom.Hospital.Pictures;

namespace Kidloom.Hospital.Ui;

/// <summary>
/// The curtain over everything: a coloured sheet with a heart-shaped window in the middle, stars
/// and the logo filling the window while it is shut. The sheet reaches far past the screen so it
/// still covers it when turned a quarter and grown twentyfold.
/// </summary>
public static class CurtainBuilder
{
    private const float WindowSize = 720f;
    private const float Reach = 4000f;

    public static KidloomCurtain Build(Transform parent)
    {
        Canvas canvas = UiFactory.Canvas("CurtainCanvas", 1000, parent);
        KidloomCurtain curtain = canvas.gameObject.AddComponent<KidloomCurtain>();
        RectTransform root = UiFactory.Add<RectTransform>("CurtainRoot", canvas.transform);
        UiFactory.Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WindowSize, WindowSize));
        curtain.curtainRootGroup = root;

        var parts = new List<Image>();
        Image window = Part("Window", root.transform, Vector2.Zero, new Vector2(WindowSize, WindowSize));
        window.sprite = TitlePictures.CurtainWindow();
        parts.Add(window);
        float side = (Reach - WindowSize) / 2f, middle = (Reach + WindowSize) / 4f;
        parts.Add(Part("Left", root.transform, new Vector2(-middle, 0f), new Vector2(side, Reach)));
        parts.Add(Part("Right", root.transform, new Vector2(middle, 0f), new Vector2(side, Reach)));
        parts.Add(Part("Top", root.transform, new Vector2(0f, middle), new Vector2(WindowSize, side)));
        parts.Add(Part("Bottom", root.transform, new Vector2(0f, -middle), new Vector2(WindowSize, side)));
        curtain.partsToBeColored = parts.ToArray();

        Image stars = Part("StarBackground", root.transform, Vector2.Zero, new Vector2(WindowSize, WindowSize));
        stars.sprite = TitlePictures.CurtainStars();
        curtain.starBackground = stars;
        Image logo = Part("Logo", root.transform, new Vector2(0f, -40f), new Vector2(500, 208));
        logo.sprite = HospitalPictures.Logo();
        logo.preserveAspect = true;
        curtain.logo = logo;
        return curtain;
    }

    // The curtain never takes touches: Play is taken even while it still lifts.
    private static Image Part(string name, Transform parent, Vector2 position, Vector2 size)
    {
        Image image = UiFactory.Add<Image>(name, parent);
        UiFactory.Place(image.rectTransform, new Vector2(0.5f, 0.5f), position, size);
        image.raycastTarget = false;
        return image;
    }
}
