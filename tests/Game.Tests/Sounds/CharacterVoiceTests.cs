using Kidloom.Engine.Audio;
using Kidloom.Hospital.Sounds;

namespace Kidloom.Game.Tests.Sounds;

/// <summary>The characters' voices sound their age and gender: a sustained "aah" at the voice's own pitch.</summary>
public class CharacterVoiceTests
{
    /// <summary>Who, and the range of speaking pitch a child hears as that voice (Hz).</summary>
    public static TheoryData<string, float, float> OpenMouth => new()
    {
        { "adultMale", 95f, 145f },
        { "teenMale", 130f, 180f },
        { "adultFemale", 180f, 250f },
        { "teenFemale", 215f, 280f },
        { "kidMale", 245f, 320f },
        { "kidFemale", 290f, 380f },
    };

    /// <summary>The fundamental of the middle of a clip by autocorrelation, in Hz (60 to 600).</summary>
    private static float Pitch(AudioClip clip)
    {
        var all = new float[clip.samples * clip.channels];
        Assert.True(clip.GetData(all, 0));
        int n = clip.samples, rate = clip.frequency, from = n / 3, len = Math.Min(rate / 5, n / 3);
        var mono = new float[len];
        for (int i = 0; i < len; i++) mono[i] = all[(from + i) * clip.channels];
        int best = 0;
        double bestScore = double.MinValue;
        for (int lag = rate / 600; lag <= rate / 60; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < len; i++) sum += mono[i] * mono[i + lag];
            sum /= len - lag;
            // The first strong peak, not a multiple of it: a slight preference for short lags.
            sum *= 1.0 - lag * 0.5 / (rate / 60.0);
            if (sum > bestScore)
            {
                bestScore = sum;
                best = lag;
            }
        }
        return (float)rate / best;
    }

    [Theory]
    [MemberData(nameof(OpenMouth))]
    public void The_aah_of_each_voice_is_pitched_for_its_age_and_gender(string who, float low, float high)
    {
        VoiceProfile voice = VoiceProfile.All.Single(v => v.name == who);
        Assert.InRange(Pitch(CharacterSounds.OpenMouthAah(voice)), low, high);
    }
}
