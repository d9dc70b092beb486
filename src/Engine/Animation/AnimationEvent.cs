namespace Kidloom.Engine.Animation;

/// <summary>
/// A call placed in a clip: at <see cref="time"/> seconds of the clip, the method named
/// <see cref="functionName"/> runs on the behaviours of the animator's object. The method may take
/// nothing, this event, or one int, float or string (receiving the matching parameter).
/// </summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public int intParameter;
    public float floatParameter;
    public string stringParameter = "";

    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>The animator that fired the event (set just before the call).</summary>
    public Animator? animator { get; internal set; }

    /// <summary>The state the event's clip plays in (set just before the call).</summary>
    public AnimatorStateInfo animatorStateInfo { get; internal set; }
}
