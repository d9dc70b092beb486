namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A tall supply cabinet with two rows of coloured boxes showing through its front (-Z).</summary>
    public static GameObject SupplyCabinet(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var supplies = new Prop().Add(Cabinet(new Vector3(1.4f, 2.2f, 0.6f), Palette.White, Palette.Hex(0xCFEFFF)), Vector3.Zero);
        for (int i = 0; i < 3; i++)
            supplies.Box(new Vector3(-0.35f + i * 0.35f, 1.55f, -0.2f), new Vector3(0.26f, 0.3f, 0.2f), Palette.Toys[i + 1], 0.05f)
                    .Box(new Vector3(-0.35f + i * 0.35f, 0.85f, -0.2f), new Vector3(0.26f, 0.2f, 0.2f), Palette.Toys[(i + 3) % Palette.Toys.Length], 0.05f);
        return supplies.Place(name, parent, position, yaw);
    }
}
