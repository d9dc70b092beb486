/*
 * Sets the stage for the captor tests: a room with a bed made into a captor, a cast of characters
 * standing in a row, and listeners that write down what happens. Load does its building inside
 * callbacks, captor first, then the people, then the caller's dress step, and steps the world
 * before it hands the scene back. A test then carries someone over with DropOnBed and compares the
 * recorder's list, or the lines of a CaptorTrace, with the expected text. The trace hangs on a
 * static sink, so it has to be created before the actions it should hear and disposed afterwards.
 */
using Kidloom.Engine.Diagnostics;
using Kidloom.Game.Tests.interaction;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>Hears every captor event in order, with the sound flag.</summary>
internal sealed class CaptorRecorder : MonoBehaviour, ICharacterCaptorEvents
{
    public readonly List<string> heard = new();
    public void OnCharacterCaptured(Interactable interactable, bool playSound) => heard.Add($"captured {interactable.name} {playSound}");
    public void OnCharacterReleased(Interactable interactable, bool playSound) => heard.Add($"released {interactable.name} {playSound}");
    public void OnDragCharacterOver(Interactable interactable)
    {
        // Repeats in a row are folded into one entry, so a drag that hovers for many frames reads
        // "over Pat" once; after an exit, a new "over Pat" is written again.
        if (heard.Count == 0 || heard[^1] != "over " + interactable.name) heard.Add("over " + interactable.name);
    }
    public void OnDragCharacterExit(Interactable interactable) => heard.Add("exit " + interactable.name);
}

/// <summary>Keeps the captor lines of the trace.</summary>
internal sealed class CaptorTrace : ITraceSink, IDisposable
{
    public readonly List<string> lines = new();
    /// <summary>
    /// Listening starts with construction and takes the place of whatever sink was set.
    /// </summary>
    public CaptorTrace() => Trace.sink = this;
    public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
    {
        // Keys are dropped and the values joined by spaces, so a capture reads "captor captured"
        // followed by two object paths.
        if (kind is "captor" or "dock" or "effect") lines.Add($"{kind} {value1} {value2} {value3}");
    }
    public void Dispose() => Trace.sink = null;
}

/// <summary>A bed on the floor of a bare room made into a captor, with a recorder among its listeners, and the people who use it.</summary>
internal sealed class CaptorScene
{
    /// <summary>
    /// Set only when InteractionScene.Load returns, so callbacks running inside that call must use
    /// the scene they are handed.
    /// </summary>
    public InteractionScene scene = null!;
    public GameObject bed = null!;
    public CharacterCaptor captor = null!;
    public CaptorRecorder recorder = null!;
    public readonly Dictionary<string, CharacterProperty> people = new();

    public static readonly Vector3 BedAt = new(2.2f, 0f, 1f);
    public static readonly Vector3 Standing = new(-1.5f, 0.05f, 0f);

    public static CaptorScene Load(TestWorld world, CharacterCaptorSpot[]? spots = null, Action<CaptorScene, InteractionScene>? dress = null,
        Action<GameObject>? listeners = null, params (string name, CharacterAge age)[] cast)
    {
        var s = new CaptorScene();
        s.scene = InteractionScene.Load(world, scene =>
        {
            s.bed = Furniture.Bed(Palette.Sky, Palette.Mint).Place("Bed", scene.room.transform, BedAt);
            s.captor = CaptorBuilder.Make(s.bed, new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 1.7f, 1.3f),
                spots ?? CaptorFit.Lying(0.75f, new Vector3(-0.9f, 0.75f, 0f), Vector3.UnitX, CaptorFit.People), closeEyes: true,
                listeners: host =>
                {
                    // The recorder joins the host before the caller's own listeners do.
                    s.recorder = host.AddComponent<CaptorRecorder>();
                    listeners?.Invoke(host);
                });
            float x = Standing.X;
            foreach ((string name, CharacterAge age) in cast)
            {
                CharacterProperty c = CharacterBuilder.Build(name, scene.interactables, new Vector3(x, Standing.Y, Standing.Z), new CharacterDescription(age, CharacterGender.Female));
                c.characterLocation = scene.room;
                s.people[name] = c;
                // The cast stands in a row along x: -1.5, then -2.8, then -4.1.
                x -= 1.3f;
            }
            // Runs after the people are built, so a test can look them up by name and, for
            // example, put one in the captor before play starts.
            dress?.Invoke(s, scene);
        });
        world.Step(3);
        return s;
    }

    /// <summary>A screen point on the character's body, where its finger colliders are.</summary>
    public Vector2 BodyOf(CharacterProperty c) => scene.ScreenOf(c.transform.position + new Vector3(0f, 0.45f * CaptorFit.HipToHead(c.characterAge) + 0.3f, 0f));

    /// <summary>Carries <paramref name="c"/> by its body over the bed and lets go.</summary>
    public void DropOnBed(TestWorld world, CharacterProperty c) =>
        new Finger(world).Drag(BodyOf(c), scene.FingerFor(bed.transform.position + new Vector3(0f, 0.8f, 0f)), frames: 30, hold: 20);
}
