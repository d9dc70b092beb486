namespace Kidloom.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unload every other scene, then load this one.</summary>
    Single,
    /// <summary>Load this scene beside the ones already loaded.</summary>
    Additive,
}
