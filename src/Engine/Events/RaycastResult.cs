namespace Kidloom.Engine.Events;

/// <summary>What a raycaster found under the pointer.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public BaseRaycaster? module;
    /// <summary>Distance from the camera (3D) or 0 for UI.</summary>
    public float distance;
    public Vector3 worldPosition;
    public Vector3 worldNormal;
    /// <summary>Pixels from the bottom-left.</summary>
    public Vector2 screenPosition;
    /// <summary>Among UI hits: the canvas sort order (higher is in front).</summary>
    public int sortingOrder;
    /// <summary>Among UI hits: the drawing depth inside a canvas (higher is in front).</summary>
    public int depth;
    /// <summary>The index of the hit in its raycaster's results (keeps order stable).</summary>
    public int index;

    public readonly bool isValid => gameObject is not null && module is not null;

    public void Clear() => this = default;
}
