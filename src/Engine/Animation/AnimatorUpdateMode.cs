namespace Kidloom.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time, scaled by the time scale.</summary>
    Normal,
    /// <summary>Real time, not scaled (menus while the game is paused).</summary>
    UnscaledTime,
}
