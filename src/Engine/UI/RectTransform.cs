namespace Kidloom.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, kept beside its <see cref="Transform"/>. Anchors are
/// fractions of the parent's rectangle; the pivot is a fraction of this one. The rectangle's
/// position is written into the transform's local position (anchor point plus
/// <see cref="anchoredPosition"/>, measured from the parent's pivot), so tweens on the transform
/// and on the anchored position agree. Rotation and scale are the transform's own.
/// Layout is recomputed only after something it depends on changed.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    private Rect _rect;
    private Vector2 _anchorReference;
    private bool _dirty = true;
    private int _parentRectVersion = -1;
    private RectTransform? _parentRect;
    private int _writtenChangeCount = -1;

    /// <summary>Grows whenever <see cref="rect"/> changes; children and graphics compare against it.</summary>
    public int rectVersion { get; private set; }

    // Set by the components that live beside this rectangle, so walks need no component look-ups.
    internal Graphic? graphic;
    internal CanvasGroup? canvasGroup;
    internal RectMask? mask;
    internal Canvas? canvas;

    public Vector2 anchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    public Vector2 anchoredPosition
    {
        get
        {
            SyncFromTransform();
            return _anchoredPosition;
        }
        set
        {
            SyncFromTransform();
            Set(ref _anchoredPosition, value);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 delta = value - offsetMin;
            sizeDelta = _sizeDelta - delta;
            anchoredPosition += delta * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 delta = value - offsetMax;
            sizeDelta = _sizeDelta + delta;
            anchoredPosition += delta * _pivot;
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// <summary>Stretches to the whole parent with no margins.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Vector2 parentSize = ParentSize();
        Vector2 sd = _sizeDelta;
        int i = (int)axis;
        float span = (i == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y) * (i == 0 ? parentSize.X : parentSize.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        sizeDelta = sd;
    }

    /// <summary>The four corners in world space (screen pixels for an overlay canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        Rect r = rect;
        Matrix4x4 m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    /// <summary>Whether a screen point lies inside the rectangle, whatever the rotation and scale.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        Rect r = rect;
        if (!Matrix4x4.Invert(transform.localToWorldMatrix, out Matrix4x4 inverse)) return false;
        Vector3 local = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    /// <summary>Brings the rectangle and the transform's local position up to date (parents first).</summary>
    public void EnsureLayout()
    {
        if (isDestroyed) return;
        RectTransform? parentRect = FindParentRect();
        if (!ReferenceEquals(parentRect, _parentRect))
        {
            _parentRect = parentRect;
            _dirty = true;
        }
        if (canvas is not null && canvas.isRootCanvas) canvas.UpdateRootRect(this);
        Vector2 parentSize, parentPivotOffset;
        if (parentRect is not null)
        {
            parentRect.EnsureLayout();
            if (parentRect.rectVersion != _parentRectVersion) _dirty = true;
            Rect pr = parentRect._rect;
            parentSize = pr.size;
            parentPivotOffset = pr.position;
        }
        else
        {
            parentSize = Vector2.Zero;
            parentPivotOffset = Vector2.Zero;
        }
        SyncFromTransform();
        if (!_dirty) return;
        _dirty = false;
        _parentRectVersion = parentRect?.rectVersion ?? 0;

        Vector2 anchorSpan = (_anchorMax - _anchorMin) * parentSize;
        Vector2 size = anchorSpan + _sizeDelta;
        var newRect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (newRect != _rect)
        {
            _rect = newRect;
            rectVersion++;
        }

        // The pivot's place: the anchor box's pivot point, plus the anchored position, from the parent's pivot.
        Vector2 anchorBoxMin = parentPivotOffset + _anchorMin * parentSize;
        _anchorReference = anchorBoxMin + anchorSpan * _pivot;
        if (parentRect is null && canvas is not null && canvas.isRootCanvas) return;
        Vector2 wanted = _anchorReference + _anchoredPosition;
        Vector3 lp = transform.localPosition;
        if (lp.X != wanted.X || lp.Y != wanted.Y) transform.localPosition = new Vector3(wanted, lp.Z);
        _writtenChangeCount = transform.changeCount;
    }

    /// <summary>Someone moved the transform directly (a tween): take its position as the new anchored position.</summary>
    private void SyncFromTransform()
    {
        if (_writtenChangeCount < 0 || transform.changeCount == _writtenChangeCount) return;
        Vector3 lp = transform.localPosition;
        _writtenChangeCount = transform.changeCount;
        Vector2 fromTransform = new Vector2(lp.X, lp.Y) - _anchorReference;
        if (fromTransform != _anchoredPosition) _anchoredPosition = fromTransform;
    }

    private Vector2 ParentSize()
    {
        RectTransform? p = FindParentRect();
        return p is null ? Vector2.Zero : p.rect.size;
    }

    private RectTransform? FindParentRect()
    {
        Transform? p = transform.parent;
        return p is null ? null : RectTransformOf(p.gameObject);
    }

    /// <summary>The rectangle of an object, found once and remembered on the object.</summary>
    internal static RectTransform? RectTransformOf(GameObject go)
    {
        int n = go.componentCount;
        for (int i = 1; i < n; i++)
        {
            if (go.GetComponentAtIndex(i) is RectTransform rt) return rt;
        }
        return null;
    }

    /// <summary>The rectangle of an object, added if it has none (graphics, canvases and groups need one).</summary>
    public static RectTransform Ensure(GameObject go) => RectTransformOf(go) ?? go.AddComponent<RectTransform>();

    internal void MarkDirty() => _dirty = true;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }

    internal override void HandleParentChanged() => _dirty = true;

    public enum Axis
    {
        Horizontal,
        Vertical,
    }
}
