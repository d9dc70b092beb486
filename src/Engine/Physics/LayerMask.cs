namespace Kidloom.Engine.Physics;

/// <summary>A set of layers as bits (bit n = layer n), used by queries and cameras.</summary>
public struct LayerMask
{
    private static readonly string[] s_names = CreateNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public const int Everything = ~0;
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>The mask with exactly the given layers; layers outside 0..31 are logged and left out.</summary>
    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if ((uint)layer > 31)
            {
                Debug.LogWarning($"LayerMask.GetMask: {layer} is not a layer (0 to 31); left out.");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The mask of the named layers; unknown names are logged and left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer < 0) Debug.LogWarning($"LayerMask.GetMask: there is no layer named '{n}'; left out.");
            else mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < s_names.Length; i++)
        {
            if (s_names[i].Length > 0 && string.Equals(s_names[i], layerName, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer > 31 ? "" : s_names[layer];

    /// <summary>Names a layer (the game does this once at start).</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if ((uint)layer > 31)
        {
            Debug.LogWarning($"LayerMask.SetLayerName: {layer} is not a layer (0 to 31).");
            return;
        }
        s_names[layer] = layerName ?? "";
    }

    internal static void ResetNames()
    {
        string[] fresh = CreateNames();
        Array.Copy(fresh, s_names, fresh.Length);
    }

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
