using Kidloom.App.Monkey;
using Kidloom.Engine.Core;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.App.Tests;

/// <summary>The random-input soak: it plays through the hospital and its checks see lost and held objects.</summary>
public class MonkeyTests
{
    private static void Register()
    {
        HospitalScenes.Register();
        // A program run in-process before (with --scene) may have left another game scene chosen.
        BootSceneBuilder.gameSceneName = GameSceneBuilder.SceneName;
    }

    [Fact]
    public void A_short_soak_walks_the_rooms_and_reports_nothing_lost_held_or_logged_as_an_error()
    {
        using var world = new TestWorld();
        Register();
        var report = new StringWriter();
        var monkey = new MonkeyRun(seed: 5, seconds: 24f, report);
        monkey.Attach(world.host.session);
        SceneManager.LoadScene(HospitalScenes.BootScene);
        Assert.True(world.host.StepUntil(() => monkey.finished, 60 * 40), "the soak ends");

        Assert.True(monkey.roomsVisited >= 4, report.ToString());
        Assert.True(monkey.lost + monkey.held + monkey.errors == 0, report.ToString());
        Assert.StartsWith("monkey seed 5: 24 s in ", report.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void In_a_portrait_window_the_soak_scrolls_to_the_doors_and_walks_on()
    {
        using var world = new TestWorld();
        Register();
        // The middle of a portrait view of the lobby is all shelf: a scroll from there moves books.
        Kidloom.Engine.Platform.Screen.SetSize(720, 1280);
        var report = new StringWriter();
        var monkey = new MonkeyRun(seed: 5, seconds: 24f, report);
        monkey.Attach(world.host.session);
        SceneManager.LoadScene(HospitalScenes.BootScene);
        Assert.True(world.host.StepUntil(() => monkey.finished, 60 * 40), "the soak ends");

        Assert.True(monkey.roomsVisited >= 3, report.ToString());
        Assert.True(monkey.lost + monkey.held + monkey.errors == 0, report.ToString());
    }

    /// <summary>Where a ball is put in the lobby's space, and whether the soak's check calls it lost.</summary>
    public static TheoryData<Vector3, bool> Places() => new()
    {
        { new Vector3(0f, 0.2f, 0f), false },
        { new Vector3(5.9f, 3f, 3.9f), false },
        { new Vector3(0f, -0.5f, 0f), true },
        // Beyond the lobby's right partition is the hall beside it: still a room.
        { new Vector3(6.5f, 1f, 0f), false },
        { new Vector3(0f, 1f, 6f), true },
        { new Vector3(0f, -40f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_check_finds_an_object_outside_every_room_or_under_a_floor(Vector3 local, bool lost)
    {
        using var world = new TestWorld();
        Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
        Transform lobby = SceneManager.FindByPath("Hospital/Lobby", includeInactive: true)!.transform;
        // The lobby is hidden behind the title, so the ball stays where it is put.
        PlayThings.Ball("Stray", lobby.Find("Interactables")!, lobby.TransformPoint(local), Palette.Coral);

        Assert.Equal(lost, MonkeyFindings.Lost().Exists(s => s.Contains("Stray", StringComparison.Ordinal)));
        Assert.Empty(MonkeyFindings.Held());
    }
}
