using Kidloom.Engine.Audio;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Audio;

/// <summary>
/// Feeds the mixer's blocks to a Raylib audio stream. The mixer makes a frame's worth of sound each
/// frame and the device takes it at its own pace, so a short queue sits between them. When the
/// game falls behind, the device plays silence for a moment (Raylib does that for a buffer not
/// refilled in time); when the game runs ahead, the oldest sound is dropped, so the delay stays
/// under a quarter of a second.
/// </summary>
internal sealed unsafe class RaylibAudioSink : IAudioSink
{
    /// <summary>Frames per device buffer (Raylib double-buffers the stream): about 21 ms.</summary>
    public const int StreamFrames = 1024;
    private const int QueueFrames = AudioMixer.SampleRate / 4;

    private readonly RL.AudioStream _stream;
    private readonly float[] _queue = new float[QueueFrames * AudioMixer.Channels];
    private readonly float[] _chunk = new float[StreamFrames * AudioMixer.Channels];
    private int _readFrame;
    private int _queuedFrames;

    public RaylibAudioSink(RL.AudioStream stream) => _stream = stream;

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        int frames = interleavedStereo.Length / AudioMixer.Channels;
        bool muted = AudioMixer.deviceMuted;
        for (int f = 0; f < frames; f++)
        {
            if (_queuedFrames == QueueFrames)
            {
                _readFrame = (_readFrame + 1) % QueueFrames;
                _queuedFrames--;
            }
            int w = (_readFrame + _queuedFrames) % QueueFrames * AudioMixer.Channels;
            _queue[w] = muted ? 0f : interleavedStereo[2 * f];
            _queue[w + 1] = muted ? 0f : interleavedStereo[2 * f + 1];
            _queuedFrames++;
        }
        Pump();
    }

    /// <summary>
    /// Refills every device buffer that has finished playing, but only with whole buffers of real
    /// sound: a part-empty buffer would be a gap every few frames. While one buffer waits, the
    /// other is still playing, and the next frame brings the rest.
    /// </summary>
    public void Pump()
    {
        for (int guard = 0; guard < 2 && _queuedFrames >= StreamFrames && RL.Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            for (int f = 0; f < StreamFrames; f++)
            {
                int r = (_readFrame + f) % QueueFrames * AudioMixer.Channels;
                _chunk[2 * f] = _queue[r];
                _chunk[2 * f + 1] = _queue[r + 1];
            }
            _readFrame = (_readFrame + StreamFrames) % QueueFrames;
            _queuedFrames -= StreamFrames;
            fixed (float* p = _chunk) RL.Raylib.UpdateAudioStream(_stream, p, StreamFrames);
        }
    }
}
