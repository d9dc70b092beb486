using Kidloom.Engine.Audio;

namespace Kidloom.Hospital.Sounds;

/// <summary>One row of the scene's catalogue: the field it fills (by name and by reference), the clip's name and the recipe that makes it.</summary>
public sealed record SceneClip(string field, string name, ClipSlot slot, Func<AudioClip> make);
