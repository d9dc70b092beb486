namespace Kidloom.Engine.Tweening;

/// <summary>Which part of the frame advances a tween.</summary>
public enum TweenUpdateType
{
    /// <summary>After scripts' Update and coroutines, once per frame.</summary>
    Normal,

    /// <summary>After scripts' LateUpdate, once per frame: for following things that moved this frame.</summary>
    Late,

    /// <summary>In every fixed step, before the physics step; advances by the fixed step.</summary>
    Fixed,
}
