namespace Kidloom.Engine.Animation;

/// <summary>A snapshot of a playing state. <see cref="normalizedTime"/> counts passes: 1.5 is halfway through the second.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float length, float speed)
    {
        shortNameHash = state?.nameHash ?? 0;
        fullPathHash = state?.fullPathHash ?? 0;
        tagHash = state?.tagHash ?? 0;
        loop = state?.clip?.isLooping ?? false;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
    }

    public int shortNameHash { get; }
    public int fullPathHash { get; }
    public int tagHash { get; }
    public float normalizedTime { get; }

    /// <summary>Seconds of one pass.</summary>
    public float length { get; }

    public float speed { get; }
    public bool loop { get; }

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return hash != 0 && (hash == shortNameHash || hash == fullPathHash);
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == tagHash && fullPathHash != 0;
}
