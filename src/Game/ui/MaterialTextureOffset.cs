using Kidloom.Engine.Rendering;

/// <summary>Scrolls the main texture of a renderer's shared material along x with the game clock (every renderer of that material scrolls together).</summary>
public sealed class MaterialTextureOffset : MonoBehaviour
{
    /// <summary>Texture widths per second of game time.</summary>
    public float scrollSpeed = 0.2f;

    public Renderer? rend { get; private set; }

    protected override void Start() => rend = GetComponent<Renderer>();

    protected override void Update()
    {
        Material? material = rend?.sharedMaterial;
        if (material is null) return;
        // Wrapped to one period: the same picture, without the offset growing for ever.
        material.mainTextureOffset = new Vector2(Time.time * scrollSpeed % 1f, 0f);
    }
}
