/*
 * Registers two small scenes by name, each with a builder that creates its objects. A test calls
 * Register before it loads Boot; the manager there carries the name of the scene to go to first,
 * which is Game unless the caller gives another.
 */
using Kidloom.Engine.Events;
using Kidloom.Engine.Scenes;
using KidloomKit;

namespace Kidloom.Game.Tests.core;

/// <summary>A raycaster that finds nothing; the spine only switches it on and off.</summary>
internal sealed class NullRaycaster : BaseRaycaster
{
    public override Kidloom.Engine.Rendering.Camera? eventCamera => null;
    public override int sortOrderPriority => 1;
    public override void Raycast(Vector2 screenPosition, List<RaycastResult> results) { }
}

/// <summary>A small boot scene and game scene wired like the real ones, for the start-up path.</summary>
internal static class SpineFixture
{
    public const string Boot = "SpineBoot";
    public const string Game = "SpineGame";

    public static void Register(string firstSceneName = Game)
    {
        SceneManager.RegisterScene(Boot, () =>
        {
            var managerObject = new GameObject("GameManager");
            GameManager manager = managerObject.AddComponent<GameManager>();
            manager.languageKit = managerObject.AddComponent<LanguageKit>();
            manager.analyticsKit = managerObject.AddComponent<AnalyticsKit>();
            // The builder captures the argument of Register, so a test can point the start-up at
            // another scene name without changing the fixture.
            manager.firstSceneName = firstSceneName;
            var splash = new GameObject("KidloomIntro");
            // Switched off before Intro is added, so that the intro does not begin while the scene
            // is still being put together.
            splash.SetActive(false);
            splash.AddComponent<Intro>();
            manager.kidloomIntro = splash;
            new GameObject("BackKey").AddComponent<AndroidButtonController>();
        });
        SceneManager.RegisterScene(Game, () =>
        {
            var go = new GameObject("GameDelegate");
            GameDelegate d = go.AddComponent<GameDelegate>();
            // Two separate components, so that the state of each raycaster field can be told
            // apart.
            d.touchRaycaster = go.AddComponent<NullRaycaster>();
            d.touchRaycaster2D = go.AddComponent<NullRaycaster>();
            var title = new GameObject("GameTitle");
            d.GameTitle = title.AddComponent<GameTitleController>();
        });
    }
}
