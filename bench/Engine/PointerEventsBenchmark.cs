/*
 * Measures the frame cost of pointer events when a ray has 500 colliders to search. Run builds the
 * event system, a camera with a raycaster and a grid of toys. Its local Step feeds the scripted
 * input before stepping the host, so the events are handled inside the timed frame.
 */
using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Events;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;

namespace Kidloom.Bench.Engine;

/// <summary>
/// The pointer over 500 flat colliders (nested three deep, half of them handlers) through a 2D
/// raycaster: a repeating script of a tap and a 20-frame drag, 600 frames of the engine loop.
/// </summary>
public sealed class PointerEventsBenchmark : IBenchmark
{
    public string name => "pointer.events";

    private sealed class Handler : MonoBehaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public int events;
        public void OnPointerClick(PointerEventData eventData) => events++;
        public void OnBeginDrag(PointerEventData eventData) => events++;
        public void OnDrag(PointerEventData eventData) => events++;
        public void OnEndDrag(PointerEventData eventData) => events++;
        public void OnPointerEnter(PointerEventData eventData) => events++;
        public void OnPointerExit(PointerEventData eventData) => events++;
    }

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var cameraObject = new GameObject("Camera");
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Physics2DRaycaster>();
        for (int i = 0; i < 500; i++)
        {
            var shelf = new GameObject("Shelf");
            var slot = new GameObject("Slot");
            slot.transform.SetParent(shelf.transform, false);
            var toy = new GameObject("Toy");
            toy.transform.SetParent(slot.transform, false);
            // Lays out 25 columns by 20 rows, x from -7.5 to 6.9 and y from -4 to 3.6; the 0.5 by
            // 0.35 colliders are smaller than the 0.6 by 0.4 spacing, so neighbours do not
            // overlap.
            toy.transform.position = new Vector3((i % 25) * 0.6f - 7.5f, (i / 25) * 0.4f - 4f, (i % 7) * 0.1f);
            toy.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.35f);
            // The collider is on the toy and the handler two parents up, so an event has to climb
            // the hierarchy; with odd i there is no handler to find.
            if (i % 2 == 0) shelf.AddComponent<Handler>();
        }

        int frame = 0;
        void Step()
        {
            // 30-frame cycle: press and release in place, then press, drag 20 frames, release.
            int t = frame++ % 30;
            // Also brings the pointer back from (800, 400), where the last drag move at t = 24
            // leaves it: 500 + 20 * 15 and 300 + 20 * 5.
            if (t == 0) { Input.FeedPointer(new Vector2(500f, 300f)); Input.FeedButton(0, true); }
            else if (t == 2) Input.FeedButton(0, false);
            else if (t == 4) Input.FeedButton(0, true);
            else if (t > 4 && t < 25) Input.FeedPointer(new Vector2(500f + (t - 4) * 15f, 300f + (t - 4) * 5f));
            else if (t == 25) Input.FeedButton(0, false);
            host.Step();
        }

        // The 120 warm-up frames are four whole script cycles and the 600 timed ones are twenty,
        // so timing starts at t = 0 and covers complete cycles.
        BenchReport.Samples s = BenchReport.Measure(120, 600, Step);
        report.Figure("pointer.events.median_ms", s.median, "ms");
        report.Figure("pointer.events.p95_ms", s.p95, "ms");
        report.Figure("pointer.events.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
    }
}
