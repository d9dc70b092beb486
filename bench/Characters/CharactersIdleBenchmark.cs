using Kidloom.Engine.Hosting;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;

namespace Kidloom.Bench.Characters;

/// <summary>
/// The whole cast standing in its rooms while the camera walks back and forth between the
/// reception, the elevator hall and the restaurant (each arrival shows rooms and restores their
/// characters): the engine side of a frame, which must allocate nothing.
/// </summary>
public sealed class CharactersIdleBenchmark : IBenchmark
{
    public string name => "characters.idle";

    // A door is taken every this many frames: long enough for the glide to arrive.
    private const int FramesPerRoom = 75;

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        var script = new ScriptRunner(["wait 1", "tap @Hospital/GameTitle/PlayButton"], "bench", quitWhenDone: false);
        script.Attach(host.session);
        host.Step(60 + 150);

        // The doors are taken as a tap would take them, without the script's own costs of aiming.
        NavigationButton[] walk =
        [
            Door("Lobby/Doors/ToElevatorHall0"), Door("ElevatorHall0/Doors/ToRestaurant"),
            Door("Restaurant/Doors/ToElevatorHall0"), Door("ElevatorHall0/Doors/ToLobby"),
        ];
        int frame = 0, next = 0;
        void Step()
        {
            if (frame++ % FramesPerRoom == 0) walk[next++ % walk.Length].NavigationButtonTapped();
            host.Step();
        }
        // One walk there and back first: every room on the way is shown once.
        for (int i = 0; i < FramesPerRoom * walk.Length; i++) Step();
        BenchReport.Samples s = BenchReport.Measure(0, 600, Step);
        report.Figure("characters.idle.frame_ms_median", s.median, "ms");
        report.Figure("characters.idle.alloc_bytes_per_frame", s.allocBytesPerRun, "bytes");
    }

    private static NavigationButton Door(string path) =>
        SceneManager.FindByPath("Hospital/" + path, includeInactive: true)!.GetComponent<NavigationButton>()!;
}
