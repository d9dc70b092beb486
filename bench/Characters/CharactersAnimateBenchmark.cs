using System.Numerics;
using Kidloom.Engine.Animation;
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Mathematics;
using Kidloom.Hospital.Prefabs.Characters;

namespace Kidloom.Bench.Characters;

/// <summary>
/// 40 characters of the cast (people, babies, pets, the droid) with their real rigs, animators and
/// state controllers, for 600 frames: every one breathes and blinks, and every half second a few of
/// them are asked for a gesture, a posture or new clothes, so cross-fades are always running.
/// </summary>
public sealed class CharactersAnimateBenchmark : IBenchmark
{
    public string name => "characters.animate";

    private static readonly string[] s_gestures =
    [
        "RandomPose1", "RandomPose2", "RandomPose3", "RandomPose4", "RandomPoseShrug", "RandomLike1", "RandomLike2", "RandomLike3", "DressUp",
    ];

    private static readonly CharacterState[] s_states =
    [
        CharacterState.Idle, CharacterState.Seated, CharacterState.Idle, CharacterState.ChangingClothes, CharacterState.LyingDown, CharacterState.Idle,
    ];

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        // What the game scene gives characters: the sound kit and catalogue for their voices and
        // claps, the stock effects for the hearts of a character who likes its new clothes.
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.soundKit = new GameObject("SoundKit").AddComponent<KidloomKit.SoundKit>();
        Kidloom.Hospital.Sounds.SceneSoundCatalogue.Fill(new GameObject("SceneSound").AddComponent<SceneSound>());
        Kidloom.Hospital.Effects.EffectsRig.Build();
        var parent = new GameObject("Cast").transform;
        var cast = new List<(CharacterStateController state, Animator animator)>();
        for (int i = 0; i < 40; i++)
        {
            HospitalCast.Member m = HospitalCast.Members[i % HospitalCast.Members.Length];
            CharacterProperty c = CharacterBuilder.Build(m.name + i, parent, new Vector3((i % 10) * 1.5f, 0f, (i / 10) * 2f), m.look);
            if (c.GetComponent<Kidloom.Engine.Physics.Rigidbody>() is { } body) body.isKinematic = true;
            cast.Add((c.stateController!, c.view!.GetComponent<Animator>()!));
        }
        int frame = 0;
        void Frame()
        {
            frame++;
            if (frame % 30 == 0)
            {
                for (int k = 0; k < 4; k++)
                {
                    int who = (frame / 30 * 7 + k * 11) % cast.Count;
                    (CharacterStateController state, Animator animator) = cast[who];
                    if (k == 0) state.SetState(s_states[frame / 30 % s_states.Length]);
                    else animator.SetTrigger(s_gestures[(frame / 30 + k) % s_gestures.Length]);
                }
            }
            host.Step();
        }
        // First, every character plays every gesture, posture and state once, so the look-ups made
        // on first use (state listeners finding their character, clip events their receivers) are not counted.
        void All(Action<CharacterStateController, Animator> ask, int frames)
        {
            foreach ((CharacterStateController state, Animator animator) in cast) ask(state, animator);
            for (int i = 0; i < frames; i++) host.Step();
        }
        foreach (string g in s_gestures) All((s, a) => { s.SetState(CharacterState.Idle); a.SetTrigger(g); }, 200);
        All((s, a) => { s.SetState(CharacterState.Seated); a.SetTrigger("Clap"); }, 150);
        foreach (CharacterState st in s_states) All((s, _) => s.SetState(st), 60);
        BenchReport.Samples s = BenchReport.Measure(1200, 600, Frame);
        report.Figure("characters.animate.frame_ms_median", s.median, "ms");
        report.Figure("characters.animate.frame_ms_p95", s.p95, "ms");
        report.Figure("characters.animate.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
    }
}
