namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>An eye chart for the wall: five lines of letters, each smaller than the one above; its root is the chart's middle.</summary>
    public static GameObject EyeChart(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var chart = new Prop().Box(Vector3.Zero, new Vector3(0.9f, 1.3f, 0.04f), Palette.White, 0.03f);
        for (int i = 0; i < 5; i++) chart.Box(new Vector3(0f, 0.45f - i * 0.22f, -0.03f), new Vector3(0.6f - i * 0.1f, 0.12f - i * 0.015f, 0.01f), Palette.Ink, 0f);
        return chart.Place(name, parent, position, yaw);
    }
}
