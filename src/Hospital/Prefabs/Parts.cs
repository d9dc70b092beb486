using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs;

/// <summary>Small helpers prefabs build with: a named child showing a mesh in a material.</summary>
public static class Parts
{
    public static GameObject Group(string name, Transform? parent, Vector3 localPosition, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Rotation.Euler(0f, yaw, 0f);
        return go;
    }

    public static GameObject Mesh(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 localEuler = default, float scale = 1f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Rotation.Euler(localEuler);
        go.transform.localScale = new Vector3(scale);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    private static Material? s_vertexColoured;

    /// <summary>White lit material: the colour comes from the baked mesh's vertex colours.</summary>
    public static Material VertexColoured => s_vertexColoured ??= new Material(ShaderKind.Lit, "Toy");

    private static Material? s_shadow, s_objectShadow;
    private static Mesh? s_shadowMesh;

    /// <summary>
    /// A soft round shadow lying on the ground under a toy, so it sits in the room instead of floating.
    /// An object's own shadow (<paramref name="underObject"/>) is darker: it is small and must still show on a light floor.
    /// </summary>
    public static GameObject Shadow(Transform parent, Vector3 localPosition, float width, float depth, bool underObject = false)
    {
        if (s_shadow is null)
        {
            s_shadow = ShadowMaterial("SoftShadow", 0.4f);
            s_objectShadow = ShadowMaterial("ObjectShadow", 0.85f);
            s_shadowMesh = Primitives.Plane(1f, 1f);
        }
        GameObject go = Mesh("Shadow", parent, s_shadowMesh!, underObject ? s_objectShadow! : s_shadow, localPosition);
        go.transform.localScale = new Vector3(width, 1f, depth);
        return go;
    }

    private static Material ShadowMaterial(string name, float alpha)
    {
        var m = new Material(ShaderKind.Transparent, name) { mainTexture = Pictures.RoomTextures.SoftShadow(), color = new Color(0.25f, 0.2f, 0.35f, alpha) };
        m.SetFloat(Material.RimStrength, 0f);
        return m;
    }

    public static GameObject Mesh(string name, Transform? parent, Mesh mesh, Color color, Vector3 localPosition, Vector3 localEuler = default, float scale = 1f) =>
        Mesh(name, parent, mesh, Palette.Lit(color), localPosition, localEuler, scale);
}
