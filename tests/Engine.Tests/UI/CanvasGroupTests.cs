/*
 * Checks what a canvas puts in its draw list: the alpha of the items and their order. Both tests
 * build a small tree of images, call Rebuild after their changes, and then read the items back by
 * index through drawItemCount and GetDrawItem. Positions play no part in the results.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void Alpha_multiplies_down_the_subtree_and_disabled_groups_count_for_nothing()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        Image panel = UiFixture.Image("Panel", canvas, Vector2.Zero, new(300, 300));
        Image icon = UiFixture.Image("Icon", panel, Vector2.Zero, new(50, 50));
        Image label = UiFixture.Image("Label", icon, Vector2.Zero, new(20, 20));
        CanvasGroup outer = panel.gameObject.AddComponent<CanvasGroup>();
        CanvasGroup inner = icon.gameObject.AddComponent<CanvasGroup>();
        outer.alpha = 0.5f;
        inner.alpha = 0.4f;

        float[] Alphas()
        {
            // Comes first so that the items read below reflect the alpha and enabled changes made
            // since the last call.
            canvas.Rebuild();
            return Enumerable.Range(0, canvas.drawItemCount).Select(i => canvas.GetDrawItem(i).alpha).ToArray();
        }

        // The panel has 0.5, the icon 0.5 * 0.4 = 0.2, and the label, with no group of its own,
        // takes the icon's 0.2.
        Assert.Equal(new[] { 0.5f, 0.2f, 0.2f }, Alphas(), new FloatComparer());
        inner.enabled = false;
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f }, Alphas(), new FloatComparer());
        outer.alpha = 2f; // out of range reads as fully opaque
        Assert.Equal(new[] { 1f, 1f, 1f }, Alphas(), new FloatComparer());
    }

    [Fact]
    public void Drawing_order_is_hierarchy_order_and_skips_inactive_objects()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        Image a = UiFixture.Image("A", canvas, Vector2.Zero, new(10, 10));
        UiFixture.Image("A1", a, Vector2.Zero, new(10, 10));
        Image b = UiFixture.Image("B", canvas, Vector2.Zero, new(10, 10));
        UiFixture.Image("B1", b, Vector2.Zero, new(10, 10)).enabled = false;
        UiFixture.Image("C", canvas, Vector2.Zero, new(10, 10)).gameObject.SetActive(false);
        canvas.Rebuild();
        string[] order = Enumerable.Range(0, canvas.drawItemCount).Select(i => canvas.GetDrawItem(i).graphic.name).ToArray();
        // A1 comes before B because a child is drawn ahead of its parent's next sibling. B1 drops
        // out through its disabled component, C through its inactive object.
        Assert.Equal(new[] { "A", "A1", "B" }, order);
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;
        /// <summary>
        /// Values within the tolerance count as equal and must then share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
