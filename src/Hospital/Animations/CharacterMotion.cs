using Kidloom.Engine.Animation;

namespace Kidloom.Hospital.Animations;

/// <summary>A clip in poses: keyed poses in time, eased between, with its events.</summary>
public sealed class CharacterMotion
{
    private readonly List<(float time, CharacterPose pose)> _keys = new();
    private readonly List<AnimationEvent> _events = new();

    public CharacterMotion(string name, bool loop)
    {
        this.name = name;
        this.loop = loop;
    }

    public string name { get; }
    public bool loop { get; }
    public IReadOnlyList<(float time, CharacterPose pose)> keys => _keys;
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Pivots whose hip-relative turn should go straight between keys (a spin), not ease.</summary>
    public bool linear { get; init; }

    public CharacterMotion Key(float time, CharacterPose pose)
    {
        _keys.Add((time, pose));
        return this;
    }

    public CharacterMotion Event(float time, string functionName)
    {
        _events.Add(new AnimationEvent(time, functionName));
        return this;
    }

    public float length => _keys.Count == 0 ? 0f : _keys[^1].time;
}
