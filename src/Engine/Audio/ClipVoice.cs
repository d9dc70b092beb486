namespace Kidloom.Engine.Audio;

/// <summary>
/// One clip being played: where it is (in clip frames, fractional) and how to step through it.
/// Mixing reads the clip with linear interpolation, which resamples clips of any rate and pitch
/// to the mixer's rate.
/// </summary>
internal struct ClipVoice
{
    public AudioClip? clip;
    /// <summary>Position in clip frames; fractional between two samples.</summary>
    public double position;
    public float gain;
    public bool active;

    public void Start(AudioClip c, float g)
    {
        clip = c;
        position = 0;
        gain = g;
        active = true;
    }

    public void Clear()
    {
        clip = null;
        position = 0;
        active = false;
    }

    /// <summary>
    /// Adds <paramref name="frames"/> frames of the clip to <paramref name="stereo"/> and advances.
    /// <paramref name="step"/> is clip frames per output frame (clip rate × pitch / mixer rate).
    /// Returns false once a non-looping clip has run out; it ends exactly on the output frame where
    /// its length divided by pitch has elapsed.
    /// </summary>
    public bool Mix(Span<float> stereo, int frames, double step, bool loop, float left, float right)
    {
        AudioClip c = clip!;
        short[] data = c.data;
        int n = c.samples;
        // The clip's 16-bit scale comes off with the gains.
        left /= AudioClip.Scale;
        right /= AudioClip.Scale;
        // A hair under the end counts as the end, so rate conversion's rounding cannot add a frame.
        double end = n - 1e-7 * n;
        double pos = position;
        bool stereoClip = c.channels == 2;
        bool silent = left == 0f && right == 0f;
        for (int i = 0; i < frames; i++)
        {
            if (!silent)
            {
                int i0 = (int)pos;
                float frac = (float)(pos - i0);
                int i1 = i0 + 1;
                if (i1 >= n) i1 = loop ? 0 : n - 1;
                float l, r;
                if (stereoClip)
                {
                    float l0 = data[2 * i0], r0 = data[2 * i0 + 1];
                    l = l0 + (data[2 * i1] - l0) * frac;
                    r = r0 + (data[2 * i1 + 1] - r0) * frac;
                }
                else
                {
                    float s0 = data[i0];
                    l = r = s0 + (data[i1] - s0) * frac;
                }
                stereo[2 * i] += l * left;
                stereo[2 * i + 1] += r * right;
            }
            pos += step;
            if (pos >= end)
            {
                if (!loop)
                {
                    Clear();
                    return false;
                }
                pos -= n;
                if (pos >= n) pos %= n;
                if (pos < 0) pos = 0;
            }
        }
        position = pos;
        return true;
    }
}
