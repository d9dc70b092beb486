/*
 * Checks boxes, rays, planes, rectangles and colour parsing against values worked out by hand.
 * Each test builds its own small values and shares no state, so the tests can run in any order.
 * Several check the out value on a failed call as well as on a hit, so what a method leaves there
 * on a miss is part of what is pinned.
 */
using Kidloom.Engine.Mathematics;
using Plane = Kidloom.Engine.Mathematics.Plane;

namespace Kidloom.Engine.Tests.Mathematics;

public class GeometryTests
{
    /// <summary>
    /// The box spans -1 to 1 on each axis. A start at z = -5 meets the face at -1 after 4, a start
    /// inside gives 0, and a miss also leaves 0. The diagonal row expects 4 * sqrt(3) = 6.928, a
    /// length in world units, though its direction (1, 1, 1) is not of unit length.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 0f, 0f, 1f, true, 4f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, true, 0f)]
    [InlineData(0f, 0f, 5f, 0f, 0f, 1f, false, 0f)]
    [InlineData(0f, 3f, -5f, 0f, 0f, 1f, false, 0f)]
    [InlineData(-5f, -5f, -5f, 1f, 1f, 1f, true, 6.928f)]
    public void A_ray_meets_a_box_at_its_near_face(float ox, float oy, float oz, float dx, float dy, float dz, bool hits, float distance)
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Assert.Equal(hits, box.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float d));
        Assert.Equal(distance, d, 2);
    }

    [Fact]
    public void Bounds_grow_to_hold_points_and_other_bounds()
    {
        var b = new Bounds(Vector3.Zero, Vector3.Zero);
        b.Encapsulate(new Vector3(2f, -1f, 0f));
        // This box spans (-1, -1, 3) to (1, 1, 5). Joined with the earlier (0, -1, 0) to (2, 0,
        // 0), it gives the corners below.
        b.Encapsulate(new Bounds(new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 2f)));
        Assert.Equal(new Vector3(-1f, -1f, 0f), b.min);
        Assert.Equal(new Vector3(2f, 1f, 5f), b.max);
        Assert.True(b.Contains(new Vector3(0f, 0f, 2f)));
        Assert.False(b.Contains(new Vector3(0f, 0f, 6f)));
        Assert.Equal(new Vector3(2f, 1f, 5f), b.ClosestPoint(new Vector3(9f, 9f, 9f)));
    }

    [Fact]
    public void A_plane_is_hit_in_front_and_reports_negative_distance_behind()
    {
        var floor = new Plane(Vector3.UnitY, new Vector3(0f, 1f, 0f));
        Assert.True(floor.Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out float enter));
        Assert.Equal(4f, enter, 4);
        // Facing away returns false yet still reports the signed distance, here 1 - 5 = -4.
        Assert.False(floor.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.UnitY), out enter));
        Assert.Equal(-4f, enter, 4);
        Assert.False(floor.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.UnitX), out _));
        Assert.Equal(new Vector3(3f, 1f, 2f), floor.ClosestPointOnPlane(new Vector3(3f, 7f, 2f)));
        Assert.True(floor.GetSide(new Vector3(0f, 2f, 0f)));
    }

    [Fact]
    public void Rect_contains_its_bottom_left_edge_but_not_its_top_right_one()
    {
        var r = new Rect(10f, 20f, 100f, 50f);
        Assert.True(r.Contains(new Vector2(10f, 20f)));
        Assert.False(r.Contains(new Vector2(110f, 70f)));
        Assert.Equal(new Vector2(60f, 45f), r.center);
        Assert.True(r.Overlaps(Rect.MinMaxRect(100f, 60f, 200f, 200f)));
        // The rectangles touch at x = 110, and a shared edge does not count as overlap.
        Assert.False(r.Overlaps(new Rect(110f, 20f, 5f, 5f)));
    }

    /// <summary>
    /// Alpha is the last pair when eight digits are given, and a short form doubles each digit, so
    /// 8 becomes 0x88 = 136.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("FF800080", 255, 128, 0, 128)]
    [InlineData("#f80", 255, 136, 0, 255)]
    public void Html_colours_parse_to_the_same_bytes(string html, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHtml(html, out Color c));
        Color32 bytes = c;
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), bytes);
        Assert.Equal(bytes, (Color32)(Color)bytes);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#ggg")]
    [InlineData("red")]
    public void Malformed_html_colours_are_refused(string html) => Assert.False(Color.TryParseHtml(html, out _));
}
