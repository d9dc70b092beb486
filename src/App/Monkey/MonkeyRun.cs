using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Timing;
using Object = Kidloom.Engine.Core.Object;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Engine.Diagnostics;

namespace Kidloom.App.Monkey;

/// <summary>
/// A seeded random-input soak: a small child's taps, drags, flicks, long holds and edge presses in
/// every room of the hospital, walking from room to room through the doors and the elevator, for
/// a given number of seconds of game time. Then it lets go, waits for things to settle and reports
/// how many objects were lost, how many are still held and how many errors were logged; the run
/// fails (exit code 4) unless all three are 0. The same seed plays the same input.
/// </summary>
public sealed class MonkeyRun
{
    public const int FoundFaultsExitCode = 4;
    private const string PlayButton = "Hospital/GameTitle/PlayButton";
    private const float SettleSeconds = 3f;
    private const float BootTimeoutSeconds = 30f;

    private readonly int _seed;
    private readonly float _seconds;
    private readonly TextWriter _report;
    private readonly MonkeyHand _hand;
    private readonly Dictionary<LocationNavigationController, int> _visits = new();
    private readonly List<LocationNavigationController> _rooms = new();

    private enum Phase { Booting, Playing, Settling, Done }

    private Phase _phase;
    private float _playEnds, _settleEnds, _roomEnds;
    private int _errorsAtStart, _gestures, _doorTries;
    private LocationNavigationController? _room;
    private HostSession? _session;

    public MonkeyRun(int seed, float seconds, TextWriter report)
    {
        _seed = seed;
        _seconds = seconds;
        _report = report;
        _hand = new MonkeyHand(new System.Random(seed));
    }

    public bool finished => _phase == Phase.Done;
    public int lost { get; private set; }
    public int held { get; private set; }
    public int errors { get; private set; }
    public int roomsVisited => _visits.Count;

    public void Attach(HostSession session)
    {
        _session = session;
        _errorsAtStart = Debug.errorCount;
        session.frameEnded += Step;
    }

    /// <summary>One frame of the soak: feeds the next bit of a gesture, or decides on the next one.</summary>
    public void Step()
    {
        switch (_phase)
        {
            case Phase.Booting:
                Boot();
                break;
            case Phase.Playing:
                Play();
                break;
            case Phase.Settling:
                if (Time.unscaledTime >= _settleEnds) Finish();
                break;
        }
    }

    private void Boot()
    {
        if (Time.unscaledTime > BootTimeoutSeconds)
        {
            _report.WriteLine($"monkey seed {_seed}: the title never offered Play");
            End(1);
            return;
        }
        if (GameManager.instance?.gameState != GameState.GameTitle || !TapPlay()) return;
        _rooms.AddRange(Object.FindObjectsByType<LocationNavigationController>(includeInactive: true));
        _playEnds = Time.unscaledTime + _seconds;
        _phase = Phase.Playing;
    }

    private bool TapPlay()
    {
        GameObject? play = SceneManager.FindByPath(PlayButton, includeInactive: false);
        if (play is null || !ScreenPoints.TryGetScreenPoint(play, out Vector2 at)) return false;
        _hand.Tap(at);
        return true;
    }

    private void Play()
    {
        float now = Time.unscaledTime;
        if (now >= _playEnds)
        {
            _hand.LetGo();
            _settleEnds = now + SettleSeconds;
            _phase = Phase.Settling;
            return;
        }
        if (_hand.Feed()) return;
        GameState? state = GameManager.instance?.gameState;
        // A tap on the way home left the hospital: press Play again, as a child would.
        if (state == GameState.GameTitle && TapPlay()) return;
        SceneNavigationController? navigation = SceneNavigationController.exists ? SceneNavigationController.instance : null;
        if (navigation is null || navigation.isNavigating) return;
        if (state != GameState.Playing)
        {
            // Something is open over the game (a window, a popup): tap about until it closes.
            _hand.Play(null);
            return;
        }

        LocationNavigationController? here = navigation.actualLocation;
        if (here is null) return;
        if (here != _room)
        {
            _room = here;
            _doorTries = 0;
            _visits[here] = _visits.TryGetValue(here, out int n) ? n + 1 : 1;
            // Each room gets an even share of the time, a third of it for play (the rest goes on the way there, and back through rooms already seen).
            _roomEnds = now + _seconds * 0.3f / Math.Max(1, _rooms.Count);
        }
        _gestures++;
        if (now >= _roomEnds && _hand.TapDoorTowards(here, NextRoom(here), clearTheWay: ++_doorTries % 3 == 0)) return;
        _hand.Play(here);
    }

    /// <summary>The next room on the way to the nearest of the rooms visited least (the walk over doors and elevator buttons).</summary>
    private LocationNavigationController? NextRoom(LocationNavigationController here)
    {
        var cameFrom = new Dictionary<LocationNavigationController, LocationNavigationController> { [here] = here };
        var queue = new Queue<LocationNavigationController>();
        queue.Enqueue(here);
        LocationNavigationController? goal = null;
        int goalVisits = int.MaxValue;
        while (queue.Count > 0)
        {
            LocationNavigationController room = queue.Dequeue();
            int visits = _visits.TryGetValue(room, out int n) ? n : 0;
            // Breadth first, so the first room found with the fewest visits is also the nearest.
            if (room != here && visits < goalVisits)
            {
                goal = room;
                goalVisits = visits;
            }
            foreach (NavigationButton door in room.GetComponentsInChildren<NavigationButton>(includeInactive: true))
            {
                if (door.buttonLocation is not { } next || cameFrom.ContainsKey(next)) continue;
                cameFrom[next] = room;
                queue.Enqueue(next);
            }
        }
        if (goal is null) return null;
        LocationNavigationController step = goal;
        while (cameFrom[step] != here) step = cameFrom[step];
        return step;
    }

    private void Finish()
    {
        List<string> lostObjects = MonkeyFindings.Lost();
        List<string> heldObjects = MonkeyFindings.Held();
        lost = lostObjects.Count;
        errors = Debug.errorCount - _errorsAtStart;
        SceneNavigationController? navigation = SceneNavigationController.exists ? SceneNavigationController.instance : null;
        // A move that never ends, or play that never comes back, is a stuck game: the child cannot go on.
        if (navigation?.isNavigating == true) heldObjects.Add("the camera, still on its way to " + navigation.actualLocation?.name);
        if (GameManager.instance?.gameState is { } state && state != GameState.Playing) heldObjects.Add("the game, left in " + state);
        held = heldObjects.Count;
        _report.WriteLine($"monkey seed {_seed}: {_seconds:0.#} s in {roomsVisited} of {_rooms.Count} rooms, {_gestures} gestures: {lost} lost, {held} held after idle, {errors} errors");
        foreach (string s in lostObjects) _report.WriteLine("  lost: " + s);
        foreach (string s in heldObjects) _report.WriteLine("  held: " + s);
        End(lost + held + errors == 0 ? 0 : FoundFaultsExitCode);
    }

    private void End(int exitCode)
    {
        _phase = Phase.Done;
        if (_session is not null && exitCode != 0 && _session.exitCode == 0) _session.exitCode = exitCode;
        Application.Quit(exitCode);
    }
}
