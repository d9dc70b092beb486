using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Events;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Scenes;
using Kidloom.Hospital.Sounds;
using KidloomKit;

namespace Kidloom.Bench.Interaction;

/// <summary>
/// 20 s of one finger carrying a book around a room with 40 storages hanging in a wall of 8 by 5
/// behind it: half would take the book (they glow as it passes), half are tube racks that refuse
/// it, and a few toys lie on the floor. Every frame runs the pointer module, the receiver search
/// and sort, the touch dispatch, the physics pull and the drag-over calls.
/// </summary>
public sealed class InteractionDragBenchmark : IBenchmark
{
    public string name => "interaction.drag";

    private const string SceneName = "InteractionDragBench";
    private const int Columns = 8, Rows = 5;

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        BenchRoom? r = null;
        Interactable? book = null;
        SceneManager.RegisterScene(SceneName, () =>
        {
            r = BenchRoom.Build();
            Transform roomObject = r.room.transform, loose = r.loose;
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    var furniture = new GameObject($"Storage{row}_{column}");
                    furniture.transform.SetParent(roomObject, false);
                    furniture.transform.localPosition = new Vector3((column - (Columns - 1) * 0.5f) * 1.5f, row * 1.3f - 0.2f, 6f);
                    ReceiverStorage storage = StorageBuilder.Make(furniture.transform, new Vector3(0f, 0.6f, 0f), new Vector3(1.3f, 1.1f, 1f), new Vector3(1.2f, 1f, 0.9f), pullThroughDetector: (row + column) % 3 == 0);
                    storage.storageType = (row + column) % 2 == 0 ? StorableType.Generic : StorableType.LabTube;
                    storage.destinationBooks = StorageBuilder.Slots(storage, "Books", new Vector3(0f, -0.4f, 0f), 3, 0.3f);
                }
            }
            book = PlayThings.Book("Book", loose, new Vector3(0f, 0.31f, -1f), Palette.Coral);
            PlayThings.Duck("Duck", loose, new Vector3(-1.5f, 0f, -1f));
            PlayThings.Ball("Ball", loose, new Vector3(1.5f, 0f, -1.2f), Palette.Sky);
            PlayThings.Block("Block", loose, new Vector3(2.5f, 0f, -0.5f), Palette.Mint);
        });
        SceneManager.LoadScene(SceneName);
        r!.Enter(host);
        Camera camera = r.camera;

        Vector3 start = camera.WorldToScreenPoint(book!.transform.position);
        Input.FeedPointer(new Vector2(start.X, start.Y));
        Input.FeedButton(0, true);
        host.Step();

        // A figure of eight across the wall of storages, about 4 s per loop.
        float cx = Screen.width * 0.5f, cy = Screen.height * 0.45f, ax = Screen.width * 0.36f, ay = Screen.height * 0.3f;
        int frame = 0, overReceivers = 0, mostReceivers = 0;
        BenchReport.Samples samples = BenchReport.Measure(120, 1200, () =>
        {
            float t = frame++ / 60f;
            Input.FeedPointer(new Vector2(cx + ax * MathF.Sin(t * 1.5f), cy + ay * MathF.Sin(t * 3f)));
            host.Step();
            int found = book.receiverReactions.Count;
            if (found > 0) overReceivers++;
            if (found > mostReceivers) mostReceivers = found;
        });
        if (!book.isDragging) Console.Error.WriteLine("interaction.drag: the book was dropped during the run; the figures do not show a drag");
        Input.FeedButton(0, false);
        host.Step();
        report.Figure("interaction.drag.frame_ms_median", samples.median, "ms");
        report.Figure("interaction.drag.frame_ms_p95", samples.p95, "ms");
        report.Figure("interaction.drag.alloc_bytes_per_frame", samples.allocBytesPerRun, "bytes");
        // Proof that the search had work to do: share of frames with receivers under the book, and the most at once.
        report.Figure("interaction.drag.frames_over_receivers", overReceivers * 100.0 / (frame - 120), "%");
        report.Figure("interaction.drag.most_receivers_at_once", mostReceivers, "receivers");
    }
}
