using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital.Effects;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Bench.Interaction;

/// <summary>
/// 10 s of a room in full swing: one stock effect shown every frame (60 a second, the eight kinds in
/// turn, so every group keeps restarting its oldest instance) over 40 toys resting with their
/// shadows, while a finger picks up five of them in turn, carries each about and lets it fall back.
/// </summary>
public sealed class EffectsBurstBenchmark : IBenchmark
{
    public string name => "effects.burst";

    private const string SceneName = "EffectsBurstBench";
    private const int Columns = 10, Rows = 4, Held = 5, FramesPerHold = 120;

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        BenchRoom? r = null;
        EffectsController? effects = null;
        var toys = new List<Interactable>();
        SceneManager.RegisterScene(SceneName, () =>
        {
            r = BenchRoom.Build();
            effects = EffectsRig.Build();
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    var at = new Vector3((column - (Columns - 1) * 0.5f) * 0.9f, 0.16f, row * 1.1f - 1.5f);
                    Color color = Palette.Toys[(row + column) % Palette.Toys.Length];
                    toys.Add((row + column) % 2 == 0 ? PlayThings.Block("Block" + toys.Count, r.loose, at, color) : PlayThings.Ball("Ball" + toys.Count, r.loose, at, color));
                }
            }
        });
        SceneManager.LoadScene(SceneName);
        r!.Enter(host);
        host.Step(60);

        int frame = 0, shown = 0, shadowsResting = 0;
        var points = new Vector3[16];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector3(-4f + i * 0.5f, 0.5f + (i % 4) * 0.6f, -1f + (i % 3));
        void Frame()
        {
            Vector3 p = points[frame % points.Length];
            switch (frame % 8)
            {
                case 0: effects!.ShowTapParticles(p, absolute: true); break;
                case 1: effects!.ShowSmokeParticles(p, absolute: true); break;
                case 2: effects!.ShowSuccessParticles(p, absolute: true); break;
                case 3: effects!.ShowLoveParticles(p); break;
                case 4: effects!.ShowChangeClothesParticles(p); break;
                case 5: effects!.ShowCureParticles(p); break;
                case 6: effects!.ShowInfectionParticles(p); break;
                default: effects!.ShowConfettiParticles(p); break;
            }
            shown++;
            Hold(host, r.camera, toys[(frame / FramesPerHold) % Held * 7], frame % FramesPerHold);
            host.Step();
            frame++;
        }

        // The warm-up runs three rounds of holds, every instance of every group many times over, so lists
        // that grow with the most contacts or live systems at once have grown.
        BenchReport.Samples samples = BenchReport.Measure(FramesPerHold * Held * 3, 600, Frame);
        foreach (Interactable toy in toys)
        {
            if (toy.GetComponent<ObjectShadowController>()!.isShowingShadow) shadowsResting++;
        }
        report.Figure("effects.burst.frame_ms_median", samples.median, "ms");
        report.Figure("effects.burst.frame_ms_p95", samples.p95, "ms");
        report.Figure("effects.burst.alloc_bytes_per_frame", samples.allocBytesPerRun, "bytes");
        report.Figure("effects.burst.effects_per_second", shown * 60.0 / frame, "effects");
        // Proof that the shadows were in play: how many toys rest with theirs shown at the end.
        report.Figure("effects.burst.shadows_shown_at_end", shadowsResting, "shadows");
    }

    /// <summary>One step of a hold: press on the toy, carry it up and across for a second, let go, let it settle.</summary>
    private static void Hold(HeadlessHost host, Camera camera, Interactable toy, int step)
    {
        if (step == 0)
        {
            Vector3 s = camera.WorldToScreenPoint(toy.interactionTarget.position);
            Input.FeedPointer(new Vector2(s.X, s.Y));
            Input.FeedButton(0, true);
        }
        else if (step < 60)
        {
            float t = step / 60f;
            Input.FeedPointer(new Vector2(400f + 500f * t, 300f + 120f * MathF.Sin(t * 6.28f)));
        }
        else if (step == 60)
        {
            Input.FeedButton(0, false);
        }
    }
}
