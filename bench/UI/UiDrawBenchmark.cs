/*
 * Times a canvas whose contents keep changing, with no host step inside the measured work. Run
 * builds the tree through Add and keeps images and texts in two lists; the local function Frame
 * then picks elements from them by fixed index, changes them, lays out and reads the draw items.
 * The figures therefore cover the changes and the read as well as the layout.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.UI;
using Kidloom.Hospital.Fonts;

namespace Kidloom.Bench.UI;

/// <summary>
/// 300 UI elements (150 images, 150 texts) in nested panels, 600 frames. Each frame a few
/// elements move, a fill runs and a tint changes, then the canvas is laid out and every graphic
/// is read the way the drawer reads it (triangles or glyphs).
/// </summary>
public sealed class UiDrawBenchmark : IBenchmark
{
    public string name => "ui.draw";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        HospitalFonts.Install();
        var canvasObject = new GameObject("Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        CanvasScaler scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new System.Numerics.Vector2(1920, 1080);

        var images = new List<Image>();
        var texts = new List<Text>();
        for (int p = 0; p < 10; p++)
        {
            // Panels 160 wide stand 170 apart, from -800 to 730, which leaves a gap of 10.
            Image panel = Add<Image>("Panel", canvas.transform, new(-800 + p * 170, 0), new(160, 900));
            panel.type = ImageType.Sliced;
            images.Add(panel);
            for (int i = 0; i < 15; i++)
            {
                Image icon = Add<Image>("Icon", panel.transform, new(0, -420 + i * 60), new(50, 50));
                if (i % 3 == 0)
                {
                    icon.type = ImageType.Filled;
                    icon.fillMethod = FillMethod.Radial360;
                }
                // The fifteenth icon exists as the parent of its label but is not listed, so the
                // list holds 10 * (1 + 14) = 150 images, with panel p at index 15 * p.
                if (i < 14) images.Add(icon);
                Text label = Add<Text>("Label", icon.transform, new(40, 0), new(120, 50));
                label.text = i % 2 == 0 ? $"Item {i} <color=#9f6cfa>ok</color>" : "点击 粉色 锁";
                label.fontSize = 20;
                texts.Add(label);
            }
        }

        int frame = 0;
        void Frame()
        {
            frame++;
            // Time comes from the frame count, not a clock, so each run makes the same changes.
            float t = frame / 60f;
            for (int i = 0; i < 10; i++)
            {
                // The strides keep the indices inside the 150 entries: the highest are 66, 100 and
                // 117. Index 45 is a panel, so its icons and labels move with it.
                images[i * 7 + 3].transform.localPosition = new System.Numerics.Vector3(MathF.Sin(t + i) * 10f, -200f + i * 10f, 0f);
                images[i * 11 + 1].fillAmount = (t * 0.5f + i * 0.1f) % 1f;
                texts[i * 13].tint = (frame & 1) == 0 ? Color.white : Color.gray;
            }
            UiCanvases.LayoutAll();
            int touched = 0;
            for (int i = 0; i < canvas.drawItemCount; i++)
            {
                Graphic g = canvas.GetDrawItem(i).graphic;
                touched += g is Text text ? text.glyphs.Count : g.mesh.vertices.Count;
            }
            // An empty canvas would give flattering figures, so it ends the run instead.
            if (touched == 0) throw new InvalidOperationException("Nothing to draw.");
        }

        BenchReport.Samples s = BenchReport.Measure(60, 600, Frame);
        report.Figure("ui.layout.median_ms", s.median, "ms");
        report.Figure("ui.layout.p95_ms", s.p95, "ms");
        report.Figure("ui.layout.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
        report.Figure("ui.elements", images.Count + texts.Count, "count");
    }

    /// <summary>
    /// The graphic goes on last, once the rect is parented, placed and sized.
    /// </summary>
    private static T Add<T>(string name, Transform parent, System.Numerics.Vector2 position, System.Numerics.Vector2 size) where T : Graphic, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go.AddComponent<T>();
    }
}
