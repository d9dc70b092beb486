using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Pictures;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The floor's planks repeat across the floor without a line where one copy meets the next.</summary>
public class RoomTextureTests
{
    private static int Jump(Color32 a, Color32 b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);

    [Fact]
    public void The_plank_grain_runs_on_over_the_edge_where_the_picture_repeats()
    {
        Texture2D t = RoomTextures.FloorPlanks();
        int w = t.width;
        var faults = new List<string>();
        for (int y = 0; y < t.height; y++)
        {
            // Rows of planks whose joints are away from the picture's edge, leaving the seam rows out.
            if (y / 32 % 2 == 0 || y % 32 < 2) continue;
            int widest = 0;
            for (int x = 2; x < w - 1; x++)
            {
                if (Math.Abs(x - w / 2) < 4) continue;
                widest = Math.Max(widest, Jump(t.GetPixel(x, y), t.GetPixel(x + 1, y)));
            }
            int across = Jump(t.GetPixel(w - 1, y), t.GetPixel(0, y));
            if (across > 2 * widest + 2) faults.Add($"row {y}: {across} across the edge, at most {widest} inside");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
    }
}
