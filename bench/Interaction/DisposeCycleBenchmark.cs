using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital.Effects;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Bench.Interaction;

/// <summary>
/// 30 s of a busy canteen: 500 pieces of food and cups between four dispensers and four bins. Every
/// frame one object is handed out by a dispenser and one loose object is thrown into a bin (lid,
/// smoke, squash), which sends it back to its pool; nothing is ever made or destroyed.
/// </summary>
public sealed class DisposeCycleBenchmark : IBenchmark
{
    public string name => "dispose.cycle";

    private const string SceneName = "DisposeCycleBench";
    private const int Objects = 500, Stations = 4;

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        BenchRoom? r = null;
        var dispensers = new GetInteractableFromPoolOnTouch[Stations];
        var bins = new TrashBin[Stations];
        var loose = new Queue<Interactable>(Objects);
        SceneManager.RegisterScene(SceneName, () =>
        {

            r = BenchRoom.Build();
            EffectsRig.Build();
            SceneSound sounds = r.sounds;
            for (int s = 0; s < Stations; s++)
            {
                float x = (s - 1.5f) * 2.5f;
                bins[s] = Kidloom.Hospital.Prefabs.Gadgets.Bin("Bin" + s, r.room.transform, new Vector3(x, 0f, 2f), Palette.Mint, sounds);
                dispensers[s] = Dispenser.Make("Basket" + s, r.room.transform, r.loose, new Vector3(x, 0f, 0f), new Prop().Ball(Vector3.Zero, 0.2f, Palette.Wood),
                    new Vector3(0.6f, 0.5f, 0.6f), Objects / Stations, (n, p) => s % 2 == 0 ? Foods.Apple(n, r.loose, p) : Foods.Cup(n, r.loose, p, Palette.Sky));
            }
        });
        SceneManager.LoadScene(SceneName);
        r!.Enter(host);
        host.Step(10);

        int frame = 0;
        void Frame()
        {
            int s = frame % Stations;
            if (dispensers[s].HandOut() is { } it) loose.Enqueue(it);
            // Objects rest a while on the floor before they are thrown away, so many are loose at once.
            if (loose.Count > Objects / 3)
            {
                Interactable rubbish = loose.Dequeue();
                TrashBin bin = bins[(frame / 7) % Stations];
                if (bin.CheckReactionConditions(rubbish))
                {
                    bin.OnDragOver(rubbish, false);
                    bin.OnDropOver(rubbish);
                }
            }
            host.Step();
            frame++;
        }

        // A first round takes every object through a bin and a dispenser once.
        BenchReport.Samples samples = BenchReport.Measure(Objects * 2, 1800, Frame);
        report.Figure("dispose.cycle.frame_ms_median", samples.median, "ms");
        report.Figure("dispose.cycle.frame_ms_p95", samples.p95, "ms");
        report.Figure("dispose.cycle.alloc_bytes_per_frame", samples.allocBytesPerRun, "bytes");
    }
}
