using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Hospital.Ui;

namespace Kidloom.Bench.Characters;

/// <summary>
/// The open dock holding the whole cast, for 600 frames: a finger on the headless pointer sweeps the
/// row sideways to and fro, and every second it pulls a button up until its character comes out
/// and lets go of it over the drawer, which takes it back.
/// </summary>
public sealed class DockScrollBenchmark : IBenchmark
{
    public string name => "dock.scroll";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.soundKit = new GameObject("SoundKit").AddComponent<KidloomKit.SoundKit>();
        // The game scene has one; without it every carried drag frame logs a missing manager.
        new GameObject("GameDelegate").AddComponent<GameDelegate>();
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

        // A real finger on the headless pointer, through the event system and the camera's raycaster,
        // so a pull hands a running gesture to the character as in play.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        camera.gameObject.AddComponent<PhysicsRaycaster>().eventMask = InteractionLayers.TouchMask;
        int frame = 0, pulls = 0;
        Vector2 at = default;
        void Frame()
        {
            frame++;
            int phase = frame % 60;
            // A pull straight up past the threshold, then a sweep to and fro that pages the row.
            if (phase == 1 || phase == 20)
            {
                CharacterSelectionButton b = dock.activeButtons[phase == 1 ? dock.activeButtons.Count / 2 : 1];
                Vector3 s = camera.WorldToScreenPoint(b.touchDetector!.transform.position);
                at = new Vector2(s.X, s.Y);
                Input.FeedPointer(at);
                Input.FeedButton(0, true);
            }
            else if (phase is > 1 and < 12 or > 20 and < 50)
            {
                at += phase < 12 ? new Vector2(0f, 14f) : new Vector2(phase < 35 ? 14f : -14f, 0f);
                Input.FeedPointer(at);
            }
            else if (phase == 12 || phase == 50) Input.FeedButton(0, false);
            if (phase == 13)
            {
                // Let go over the drawer, the character went straight back in; put it back if not.
                for (int i = 0; i < cast.Count; i++)
                {
                    if (cast[i].isCharacterInDock) continue;
                    cast[i].interactable!.CancelDrag(null);
                    dock.AddCharacterToDock(cast[i], 0, false);
                }
                for (int i = 0; i < cast.Count; i++) cast[i].characterLocation = other;
            }
            int shown = dock.activeButtons.Count;
            host.Step();
            if (dock.activeButtons.Count < shown) pulls++;
        }
        for (int i = 0; i < 240; i++) Frame();
        BenchReport.Samples s = BenchReport.Measure(600, 600, Frame);
        report.Figure("dock.scroll.frame_ms_median", s.median, "ms");
        report.Figure("dock.scroll.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
        report.Figure("dock.scroll.pulls", pulls, "pulls");
    }
}
