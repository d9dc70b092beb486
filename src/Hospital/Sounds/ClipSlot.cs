using Kidloom.Engine.Audio;

namespace Kidloom.Hospital.Sounds;

/// <summary>The clip field of the scene's catalogue a sound fills, as a reference the compiler checks.</summary>
public delegate ref AudioClip? ClipSlot(SceneSound sceneSound);
