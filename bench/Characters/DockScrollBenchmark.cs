using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Hospital.Ui;

namespace Kidloom.Bench.Characters;

/// <summary>
/// The open dock holding the whole cast, for 600 frames: a finger sweeps the row sideways to and fro,
/// and every second it pulls a button up until its character comes out, which is put back at once.
/// </summary>
public sealed class DockScrollBenchmark : IBenchmark
{
    public string name => "dock.scroll";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.soundKit = new GameObject("SoundKit").AddComponent<KidloomKit.SoundKit>();
        Kidloom.Hospital.Sounds.SceneSoundCatalogue.Fill(new GameObject("SceneSound").AddComponent<SceneSound>());
        Kidloom.Hospital.Effects.EffectsRig.Build();
        Camera camera = Kidloom.Hospital.Building.SceneRig.Build(new Vector3(0f, 3.4f, -8.2f), 12f);

        var roomObject = new GameObject("Room");
        new GameObject(ChildNames.Interactables).transform.SetParent(roomObject.transform, false);
        LocationNavigationController room = roomObject.AddComponent<LocationNavigationController>();
        room.visibleLocations = [room];
        var away = new GameObject("Away");
        new GameObject(ChildNames.Interactables).transform.SetParent(away.transform, false);
        LocationNavigationController other = away.AddComponent<LocationNavigationController>();
        other.visibleLocations = [other];
        SceneNavigationController nav = new GameObject("Navigation").AddComponent<SceneNavigationController>();
        nav.cameraTransform = camera.transform;
        nav.startingLocation = room;

        var cast = new List<CharacterProperty>();
        for (int i = 0; i < HospitalCast.Members.Length; i++)
        {
            HospitalCast.Member m = HospitalCast.Members[i];
            CharacterProperty c = CharacterBuilder.Build(m.name, away.transform, new Vector3(i * 1.2f, 0f, 0f), m.look);
            c.characterLocation = other;
            cast.Add(c);
        }
        CharacterSelectionDock dock = DockBuilder.Build(camera);
        DockBuilder.AddButtons(dock, cast);
        host.Step(3);
        nav.ShowStartingLocation(room);
        host.Step();
        dock.slider!.OpenDock();
        host.Step(60);

        var finger = new PointerEventData();
        int frame = 0, pulls = 0;
        CharacterSelectionButton? held = null;
        void Begin(int index)
        {
            held = dock.activeButtons[index];
            finger.pressPosition = finger.position = new Vector2(640f, 680f);
            dock.OnDragBeginOnButton(finger, held);
        }
        void Frame()
        {
            frame++;
            int phase = frame % 60;
            // A pull straight up past the threshold, then a sweep to and fro that pages the row.
            if (phase == 1) Begin(dock.activeButtons.Count / 2);
            if (phase == 20) Begin(1);
            if (held is not null && phase is > 1 and < 12 or > 20 and < 50)
            {
                finger.delta = phase < 12 ? new Vector2(0f, 14f) : new Vector2(phase < 35 ? 14f : -14f, 0f);
                finger.position += finger.delta;
                dock.OnDragOnButton(finger, held!);
                if (held!.originalCharacter is { isCharacterInDock: false } c)
                {
                    pulls++;
                    c.interactable!.CancelDrag(null);
                    dock.AddCharacterToDock(c, 0, false);
                    c.characterLocation = other;
                    held = null;
                }
            }
            if (held is not null && (phase == 12 || phase == 50))
            {
                dock.OnDragEndOnButton(finger, held);
                held = null;
            }
            host.Step();
        }
        for (int i = 0; i < 240; i++) Frame();
        BenchReport.Samples s = BenchReport.Measure(600, 600, Frame);
        report.Figure("dock.scroll.frame_ms_median", s.median, "ms");
        report.Figure("dock.scroll.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
        report.Figure("dock.scroll.pulls", pulls, "pulls");
    }
}
