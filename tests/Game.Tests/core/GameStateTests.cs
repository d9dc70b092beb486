/*
 * Covers the start of the game and its states: the launch from the boot scene to the title and on
 * to play, the back key, the change notifications, and the lookup that Singleton types share. The
 * launch and back key tests register scenes with SpineFixture, load the boot scene and step
 * frames, because the states advance over frames; the others add components to an empty world
 * directly. Publisher.services and the Debug sinks outlive a test, so a test that replaces them
 * puts the old ones back in a finally block.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Scenes;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.core;

public class GameStateTests
{
    /// <summary>
    /// Counts the quit requests only; the other callbacks do nothing, so the game can call them
    /// without affecting a test.
    /// </summary>
    private sealed class RecordingPublisher : IPublisherServices
    {
        public int quitFlows;
        public void RunQuitGameFlow() => quitFlows++;
        public void OnDockOpened() { }
        public void OnBackLocationButton() { }
        public void OnUIControllerStarted() { }
        public void OnOverlayButton(string buttonName) { }
        public void ReportEvent(string eventName, IReadOnlyDictionary<string, object>? eventData) { }
    }

    /// <summary>
    /// The key is down for one frame and up for the next. Without the release, a second call would
    /// not be a new press.
    /// </summary>
    private static void PressEscape(TestWorld world)
    {
        Input.FeedKey(KeyCode.Escape, true);
        world.Step();
        Input.FeedKey(KeyCode.Escape, false);
        world.Step();
    }

    [Fact]
    public void Launch_goes_AppStart_then_GameTitle_next_frame_and_the_game_scene_loads_with_touch_off()
    {
        using var world = new TestWorld();
        SpineFixture.Register();
        var states = new List<GameState>();
        SceneManager.LoadScene(SpineFixture.Boot);
        // Subscribed after LoadScene but before the first step, so AppStart is caught as well. The
        // list keeps the order of the states, which the final state alone could not show.
        GameManager.instance!.gameStateChanged += () => states.Add(GameManager.instance!.gameState);

        world.Step();
        Assert.Equal(new[] { GameState.AppStart }, states);
        world.Step();
        Assert.Equal(new[] { GameState.AppStart, GameState.GameTitle }, states);

        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(SpineFixture.Game).isLoaded, 10));
        world.Step(2);
        GameDelegate d = GameDelegate.instance!;
        Assert.False(d.touchRaycaster!.enabled, "no touch on the title");
        Assert.True(d.GameTitle!.gameObject.activeSelf, "the title shows once the scene is there");

        d.GameTitle.OnPlayButton();
        Assert.Equal(GameState.Playing, GameManager.instance!.gameState);
        Assert.True(d.touchRaycaster.enabled && d.touchRaycaster2D!.enabled);
        Assert.False(d.GameTitle.gameObject.activeSelf);
    }

    [Fact]
    public void Empty_first_scene_name_still_enters_the_title()
    {
        using var world = new TestWorld();
        SpineFixture.Register(firstSceneName: "");
        SceneManager.LoadScene(SpineFixture.Boot);
        world.Step(3);
        Assert.Equal(GameState.GameTitle, GameManager.instance!.gameState);
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void Back_key_returns_from_play_to_the_title_then_asks_the_publisher_to_quit()
    {
        using var world = new TestWorld();
        var publisher = new RecordingPublisher();
        IPublisherServices previous = Publisher.services;
        Publisher.services = publisher;
        try
        {
            SpineFixture.Register();
            SceneManager.LoadScene(SpineFixture.Boot);
            world.Step(6);
            GameManager.instance!.SetGameState(GameState.Playing);
            PressEscape(world);
            Assert.Equal(GameState.GameTitle, GameManager.instance.gameState);
            // The first press must only leave play; a request to quit made in the same press would
            // show up here.
            Assert.Equal(0, publisher.quitFlows);
            PressEscape(world);
            Assert.Equal(1, publisher.quitFlows);

            // An open popup takes the key for itself.
            var back = Object.FindFirstObjectByType<AndroidButtonController>()!;
            int closed = 0;
            // Returning true claims the key. The state staying at Playing shows that the press was
            // not also used to go back to the title.
            back.popupOpen = close => { closed++; return true; };
            GameManager.instance.SetGameState(GameState.Playing);
            PressEscape(world);
            Assert.Equal(1, closed);
            Assert.Equal(GameState.Playing, GameManager.instance.gameState);
        }
        finally
        {
            Publisher.services = previous;
        }
    }

    [Fact]
    public void State_changes_are_logged_only_with_debug_and_always_notify()
    {
        using var world = new TestWorld();
        var go = new GameObject("GM");
        GameManager manager = go.AddComponent<GameManager>();
        int notified = 0;
        manager.gameStateChanged += () => notified++;
        manager.SetGameState(GameState.GameTitle);
        // Setting the state it already has still notifies: listeners hear of the call, not of a
        // difference.
        manager.SetGameState(GameState.GameTitle);
        Assert.Equal(2, notified);
        Assert.DoesNotContain(world.log.lines, l => l.message.Contains("Game State Changed", StringComparison.Ordinal));
        manager.allowDebug = true;
        manager.SetGameState(GameState.Playing);
        Assert.Contains(world.log.lines, l => l.message == "Game State Changed : Playing");
    }

    private sealed class Probe : Singleton<Probe>
    {
    }

    [Fact]
    public void Singleton_refinds_after_destruction_and_logs_every_time_none_exists()
    {
        using var world = new TestWorld();
        Assert.Null(Probe.instance);
        Assert.Null(Probe.instance);
        Assert.Equal(2, world.log.errors.Count(e => e == "An instance of " + typeof(Probe).FullName + " is needed in the scene, but there is none."));

        Probe first = new GameObject("P1").AddComponent<Probe>();
        Assert.Same(first, Probe.instance);
        Object.Destroy(first.gameObject);
        // A frame passes so that the destruction has taken effect before the second probe is made;
        // the lookup must then return the new one and not hold on to the destroyed one.
        world.Step();
        Probe second = new GameObject("P2").AddComponent<Probe>();
        Assert.Same(second, Probe.instance);
    }
    /// <summary>
    /// Keeps just a count and a reference to the last message, because a sink that stored lines
    /// would allocate by itself and spoil the measurement below.
    /// </summary>
    private sealed class CountingSink : ILogSink
    {
        public int errors;
        public string? last;

        public void Write(LogLevel level, string message)
        {
            if (level != LogLevel.Error) return;
            errors++;
            last = message;
        }
    }

    [Fact]
    public void Asking_for_a_missing_manager_logs_every_time_without_allocating()
    {
        // A scene without the manager is asked on every drag frame.
        using var world = new TestWorld();
        var sink = new CountingSink();
        Debug.SetSinks(sink);
        try
        {
            Assert.Null(Probe.instance);
            Assert.Equal(0, Allocations.LeastPerRound(() => _ = Probe.instance));
            // One error comes from the Assert.Null above, so the other 3 come from LeastPerRound
            // running the getter three times. Changing its number of runs changes this figure.
            Assert.Equal(4, sink.errors);
            Assert.Equal("An instance of " + typeof(Probe).FullName + " is needed in the scene, but there is none.", sink.last);
        }
        finally
        {
            Debug.SetSinks(world.log);
        }
    }
}
