namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>A feedback delay: the sound comes back after a delay, softer and a little duller each time.</summary>
public static class Echo
{
    /// <summary>
    /// Adds the echoes of <paramref name="samples"/> to it. With <paramref name="wrap"/> (a loop),
    /// echoes that run past the end land on the start, as they would when the loop repeats.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] samples, int sampleRate, float delaySeconds, float feedback, float wet, bool wrap = false)
    {
        int n = samples.Length;
        int delay = Math.Max(1, (int)(delaySeconds * sampleRate));
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        int repeats = feedback <= 0.001f ? 1 : (int)Math.Ceiling(Math.Log(0.001) / Math.Log(feedback)) + 1;
        int length = n;
        if (wrap) length += (int)Math.Min((long)delay * repeats, 4L * n);
        var line = new float[length];
        float damp = 0f;
        for (int j = 0; j < length; j++)
        {
            float dry = j < n ? samples[j] : 0f;
            float back = j >= delay ? line[j - delay] : 0f;
            damp += 0.35f * (back - damp);
            line[j] = dry + feedback * damp;
            if (j < n) samples[j] += damp * wet;
            else samples[j % n] += damp * wet;
        }
    }
}
