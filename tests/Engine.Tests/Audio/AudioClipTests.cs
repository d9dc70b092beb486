/*
 * Checks how a clip stores float samples as 16-bit steps. Each row of Samples is written into the
 * middle of a fresh four-sample clip, read back through GetData, and converted again through
 * FromSamples, so both ways of filling a clip must round and clip alike.
 */
using Kidloom.Engine.Audio;

namespace Kidloom.Engine.Tests.Audio;

public class AudioClipTests
{
    public static TheoryData<string, float, float> Samples => new()
    {
        // what, written, read back
        { "silence", 0f, 0f },
        { "half", 0.5f, 0.5f },
        { "a quiet step rounds to the nearest", 1.4f / 32768f, 1f / 32768f },
        { "full scale down", -1f, -1f },
        { "full scale up stops a step short", 1f, 32767f / 32768f },
        { "too loud is clipped", 3f, 32767f / 32768f },
        { "too loud the other way", -3f, -1f },
        { "not a number is silent", float.NaN, 0f },
        { "infinity is silent", float.PositiveInfinity, 0f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_clip_keeps_its_samples_to_16_bits(string what, float written, float expected)
    {
        AudioClip clip = AudioClip.Create("one", 4, 1, 22050);
        Assert.True(clip.SetData([written, written], 1));
        var back = new float[4];
        Assert.True(clip.GetData(back, 0));
        // Two samples went in at offset 1 of 4, so a write at the wrong offset or of the wrong
        // length would show here.
        Assert.True(back[0] == 0f && back[3] == 0f, $"{what}: the samples around stay silent");
        // Exact equality works because multiples of 1/32768 have an exact float form.
        Assert.True(expected == back[1] && expected == back[2], $"{what}: {written} read back as {back[1]}, not {expected}");
        Assert.Equal(expected, AudioClip.FromSamples("made", [written], 1, 22050).data[0] / AudioClip.Scale);
    }
}
