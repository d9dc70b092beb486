using Kidloom.Engine.Scenes;
using Kidloom.Hospital.Fonts;
using Kidloom.Hospital.Scenes;

namespace Kidloom.Hospital;

/// <summary>The game's scenes by name, registered with the engine before the first load.</summary>
public static class HospitalScenes
{
    /// <summary>The scene the program opens; it is never unloaded.</summary>
    public const string BootScene = "Boot";

    public static void Register()
    {
        // Every text of every scene uses the game's fonts unless it names its own.
        HospitalFonts.Install();
        SceneManager.RegisterScene(BootScene, BootSceneBuilder.Build);
        SceneManager.RegisterScene(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        SceneManager.RegisterScene(UiShowcaseBuilder.SceneName, UiShowcaseBuilder.Build);
        SceneManager.RegisterScene(PlayCornerBuilder.SceneName, PlayCornerBuilder.Build);
        SceneManager.RegisterScene(CharacterShowcaseBuilder.SceneName, CharacterShowcaseBuilder.Build);
        SceneManager.RegisterScene(EffectsShowcaseBuilder.SceneName, EffectsShowcaseBuilder.Build);
    }
}
