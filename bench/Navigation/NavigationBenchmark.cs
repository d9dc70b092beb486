/*
 * Times location navigation on a headless host and reports the median time and allocated bytes of
 * two workloads. Run registers a scene whose builder fills the locals for the controller and the
 * two buttons, so the scene has to be loaded and stepped before they are used. Scrolling is
 * measured first, on room 0; the moves follow, starting from that same room and alternating
 * between it and room 7. MakeButton gives both buttons the same chain of transitions, so the two
 * directions differ only in their destination.
 */
using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.UI;

namespace Kidloom.Bench.Navigation;

/// <summary>
/// A hospital-sized row of 30 locations. Scrolling: 600 frames of a finger drag on the current
/// location (with a camera-height slope and the bobbing back arrow). Moving: 100 full moves between
/// two locations through a button with a pan, a prop and two plain steps, glide included.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    public string name => "navigation";

    private const string SceneName = "NavigationBench";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        LocationNavigationController[] locations = new LocationNavigationController[30];
        NavigationButton? there = null, back = null;
        SceneNavigationController? navigation = null;
        SceneManager.RegisterScene(SceneName, () =>
        {
            GameManager manager = new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("GameDelegate").AddComponent<GameDelegate>();
            var cameraObject = new GameObject("Camera") { tag = Camera.MainCameraTag };
            cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<CameraFieldOfView>();
            for (int i = 0; i < locations.Length; i++)
            {
                var go = new GameObject("Room" + i);
                new GameObject(ChildNames.Interactables).transform.SetParent(go.transform, false);
                LocationNavigationController location = go.AddComponent<LocationNavigationController>();
                location.allowScroll = true;
                // Integer division lifts the row by 8 units after every six rooms: room 5 sits at
                // (30, 0), room 6 at (36, 8) and room 7 at (42, 8), so a move between rooms 0 and
                // 7 travels on both axes.
                location.locationCameraPosition = new Vector3(i * 6f, (i / 6) * 8f, -10f);
                locations[i] = location;
            }
            LocationCameraVerticalMovement slope = locations[0].gameObject.AddComponent<LocationCameraVerticalMovement>();
            slope.minCameraHorizontalPosition = -1f;
            slope.maxCameraHorizontalPosition = 1f;
            slope.verticalPositionOnMax = 1f;
            locations[0].visibleLocations = new[] { locations[0], locations[1] };
            locations[7].visibleLocations = new[] { locations[7] };
            navigation = new GameObject("SceneNavigation").AddComponent<SceneNavigationController>();
            navigation.cameraTransform = cameraObject.transform;
            navigation.startingLocation = locations[0];
            there = MakeButton("ToRoom7", locations[7]);
            back = MakeButton("ToRoom0", locations[0]);
            locations[0].backLocationNavigationButton = back;

            var arrow = new GameObject("BackArrow");
            Image image = arrow.AddComponent<Image>();
            arrow.AddComponent<BackLocationButtonTap>().buttonImage = image;
        });
        SceneManager.LoadScene(SceneName);
        host.Step(2);
        GameManager.instance!.SetGameState(GameState.Playing);
        navigation!.ShowStartingLocation(locations[0]);
        navigation.ActualLocationEntered();

        var drag = new PointerEventData();
        int frame = 0;
        BenchReport.Samples scroll = BenchReport.Measure(60, 600, () =>
        {
            // The direction flips every 40 frames: frames 0 to 39 drag by -12, 40 to 79 by +12, so
            // two blocks sum to zero and the drag does not run off to one side. The counter lives
            // outside the lambda, so the pattern carries on from run to run.
            drag.delta = new Vector2((frame++ / 40) % 2 == 0 ? -12f : 12f, 0f);
            locations[0].MoveOnDrag(drag);
            locations[0].InteractableIsOnScreenEdge(1f);
            host.Step();
        });
        report.Figure("navigation.scroll.median_ms", scroll.median, "ms");
        report.Figure("navigation.scroll.alloc_bytes_per_frame", scroll.allocBytesPerRun, "bytes");
        locations[0].InteractableExitFromScreenEdge();

        bool outward = true;
        // One run is a whole move: the tap, then as many frames as it takes until isNavigating
        // turns false. The flag flips each time because the run ends at the other room, and the
        // next one has to leave from there.
        BenchReport.Samples moves = BenchReport.Measure(10, 100, () =>
        {
            (outward ? there! : back!).NavigationButtonTapped();
            outward = !outward;
            while (navigation.isNavigating) host.Step();
        });
        report.Figure("navigation.move.median_ms", moves.median, "ms");
        report.Figure("navigation.move.alloc_bytes_per_move", moves.allocBytesPerRun, "bytes");
    }

    private static NavigationButton MakeButton(string name, LocationNavigationController to)
    {
        var go = new GameObject(name);
        // The four transitions carry delays of 0.4, 0.2, 0.1 and 0.1, or 0.8 in sum; changing one
        // changes the work being measured, so old and new move figures no longer compare.
        go.AddComponent<NavigationButtonTransitionHorizontalMovement>().delayForNextTransition = 0.4f;
        NavigationButtonTransitionMoveTarget prop = go.AddComponent<NavigationButtonTransitionMoveTarget>();
        prop.delayForNextTransition = 0.2f;
        prop.target = new GameObject(name + "Door").transform;
        prop.targetPositionOnTransition = new Vector3(1f, 0f, 0f);
        prop.duration = 0.3f;
        go.AddComponent<NavigationButtonTransitionSetNextLocationVisible>().delayForNextTransition = 0.1f;
        go.AddComponent<NavigationButtonTransition>().delayForNextTransition = 0.1f;
        NavigationButton button = go.AddComponent<NavigationButton>();
        button.buttonLocation = to;
        return button;
    }
}
