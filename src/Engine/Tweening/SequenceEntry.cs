namespace Kidloom.Engine.Tweening;

/// <summary>One item of a sequence: a child tween or a callback, at a time on the sequence's clock.</summary>
internal struct SequenceEntry
{
    public TweenCore? tween;
    public Action? callback;
    public float at;
}
