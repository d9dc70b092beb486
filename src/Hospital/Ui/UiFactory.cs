using Kidloom.Engine.UI;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Ui;

/// <summary>Small helpers that scenes use to lay out screen-space UI the way a designer would.</summary>
public static class UiFactory
{
    /// <summary>The UI units every screen canvas keeps at least, each way.</summary>
    public static readonly Vector2 MinimumCanvas = new(1600, 1040);

    /// <summary>A screen canvas scaled from a 1920×1080 design, with its raycaster.</summary>
    public static Canvas Canvas(string name, int sortOrder, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortOrder;
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1920, 1080);
        scaler.matchWidthOrHeight = 0.5f;
        // The widest popup (the settings window with its close button) and the title's full height
        // stay whole in windows much wider than 16:9 and in portrait ones.
        scaler.minimumSize = MinimumCanvas;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A new UI object with a layout rectangle and one component.</summary>
    public static T Add<T>(string name, Transform parent) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        RectTransform rect = go.AddComponent<RectTransform>();
        // Asked for the rectangle itself: a second one would be laid out by nobody.
        return rect as T ?? go.AddComponent<T>();
    }

    /// <summary>Anchors a rectangle at one point of its parent, centred, at an offset and size in design pixels.</summary>
    public static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 position, float size, Vector2? box = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        Text t = Add<Text>(name, parent);
        Place(t.rectTransform, new Vector2(0.5f, 0.5f), position, box ?? new Vector2(900, 80));
        t.text = text;
        t.fontSize = size;
        t.color = P.ink;
        t.alignment = alignment;
        t.raycastTarget = false;
        return t;
    }
}
