using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The real hospital's title, introduction, curtain and overlay, played by the title script.</summary>
public class TitleAndIntroductionTests
{

    [Fact]
    public void The_title_script_flies_in_once_returns_home_behind_the_curtain_and_plays_again_without_the_introduction()
    {
        using var world = new TestWorld();
        var recorder = new Kidloom.Game.Tests.ui.KindRecorder("state", "curtain");
        Trace.sink = recorder;
        bool touchDuringBars = false;
        try
        {
            HospitalScenes.Register();
            SceneManager.LoadScene(HospitalScenes.BootScene);
            ScriptRunner runner = ScriptRunner.FromFile(RepositoryFiles.Script("title.txt"), quitWhenDone: false);
            runner.Attach(world.host.session);
            Assert.True(world.host.StepUntil(() =>
            {
                // Touch reaches the scene only once the introduction's bars are gone.
                if (GameUIManager.exists && GameUIManager.instance!.GameIntroGroup is { activeSelf: true } && GameDelegate.instance!.touchRaycaster!.enabled)
                    touchDuringBars = true;
                return runner.finished;
            }, 60 * 30), "the script ends");
            Assert.Equal(0, world.host.session.End());
        }
        finally
        {
            Trace.sink = null;
        }
        Assert.False(touchDuringBars);
        Assert.Equal(
            [
                "state AppStart", "state GameTitle", "curtain hide",
                "state Intro", "state Playing",
                "curtain show", "state GameTitle", "curtain hide",
                "state Playing",
            ],
            recorder.lines);
        Assert.Equal(GameState.Playing, GameManager.instance!.gameState);
        SceneNavigationController navigation = SceneNavigationController.instance!;
        Assert.Equal("Lobby", navigation.actualLocation!.name);
        Assert.Equal(navigation.actualLocation.locationCameraPosition, navigation.cameraTransform!.localPosition);
        Assert.False(SceneManager.FindByPath(GameSceneBuilder.SceneName + "/Street", includeInactive: true)!.activeSelf, "the street is left behind in play");
        Assert.True(SceneManager.FindByPath(GameSceneBuilder.SceneName + "/GameUI/MenuButton", includeInactive: false) is not null, "the home button shows in play");
        Assert.Empty(world.log.errors);
    }
}
