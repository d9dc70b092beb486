using Kidloom.Engine.Platform;

namespace Kidloom.Engine.UI;

/// <summary>
/// A screen-space overlay: its rectangle covers the screen (divided by the scaler's factor) and
/// everything under it is drawn over the 3D view, canvases with a higher <see cref="sortingOrder"/>
/// in front. A canvas inside another canvas is part of that canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;
    private int _appliedWidth = -1, _appliedHeight = -1;
    private float _appliedScale = -1f;

    /// <summary>What <see cref="CanvasRenderList"/> built on the last walk: graphics in drawing order.</summary>
    internal readonly List<UiDrawItem> items = new(64);
    internal int enableSerial;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            UiCanvases.SortNeeded();
        }
    }

    /// <summary>UI units to screen pixels; a <see cref="CanvasScaler"/> beside the canvas sets it for each screen size.</summary>
    public float scaleFactor { get; set; } = 1f;

    internal CanvasScaler? scaler;

    public bool isRootCanvas { get; private set; } = true;

    public RectTransform rectTransform { get; private set; } = null!;

    internal override void HandleAwake()
    {
        rectTransform = RectTransform.Ensure(gameObject);
        rectTransform.canvas = this;
    }

    internal override void HandleEnable()
    {
        rectTransform.canvas = this;
        RefreshRoot();
        UiCanvases.Add(this);
    }

    internal override void HandleDisable() => UiCanvases.Remove(this);

    internal override void HandleParentChanged() => RefreshRoot();

    private void RefreshRoot()
    {
        isRootCanvas = transform.parent is null || transform.parent.GetComponentInParent<Canvas>() is null;
        _appliedWidth = -1;
        rectTransform?.MarkDirty();
    }

    /// <summary>Keeps the root rectangle on the screen: centred, screen-sized in UI units, scaled to pixels.</summary>
    internal void UpdateRootRect(RectTransform rt)
    {
        int w = Screen.width, h = Screen.height;
        if (scaler is not null) scaleFactor = scaler.ScaleFor(w, h);
        float scale = scaleFactor > 1e-4f && float.IsFinite(scaleFactor) ? scaleFactor : 1f;
        if (w == _appliedWidth && h == _appliedHeight && scale == _appliedScale) return;
        _appliedWidth = w;
        _appliedHeight = h;
        _appliedScale = scale;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(w / scale, h / scale);
        transform.localPosition = new Vector3(w * 0.5f, h * 0.5f, 0f);
        transform.localRotation = Quaternion.Identity;
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Lays out the canvas and lists its graphics in drawing order (no allocation once warm).</summary>
    public void Rebuild() => CanvasRenderList.Build(this);

    /// <summary>The graphics of the last <see cref="Rebuild"/>, back to front.</summary>
    public int drawItemCount => items.Count;
    public UiDrawItem GetDrawItem(int index) => items[index];
}
