namespace Kidloom.Engine.Audio;

/// <summary>
/// Receives every block the mixer makes: interleaved stereo floats at <see cref="AudioMixer.SampleRate"/>.
/// Called on the main thread, inside the frame; the span is only valid during the call.
/// </summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<float> interleavedStereo);
}
