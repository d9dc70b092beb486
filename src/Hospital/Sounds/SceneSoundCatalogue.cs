using Kidloom.Engine.Audio;

namespace Kidloom.Hospital.Sounds;

/// <summary>Sets the game scene's catalogue of clips: every purpose gets its own generated sound.</summary>
public static class SceneSoundCatalogue
{
    public static void Fill(SceneSound sceneSound)
    {
        SoundLibrary.Prepare(SoundLibrary.MusicNames);
        var tracks = new List<AudioClip>();
        foreach (string name in SoundLibrary.MusicNames)
        {
            if (SoundLibrary.Get(name) is { } clip) tracks.Add(clip);
        }
        sceneSound.backgroundMusics = tracks.ToArray();
    }
}
