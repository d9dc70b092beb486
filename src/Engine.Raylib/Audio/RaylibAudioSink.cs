using Kidloom.Engine.Audio;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Audio;

/// <summary>
/// Feeds the mixer's blocks to a Raylib audio stream. The mixer makes a frame's worth of sound each
/// frame and the device takes it at its own pace, so a short queue sits between them: it pads with
/// silence when the device runs ahead and drops the oldest sound when the game runs ahead, keeping
/// the delay under a quarter of a second.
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

    /// <summary>Refills every device buffer that has finished playing.</summary>
    public void Pump()
    {
        for (int guard = 0; guard < 2 && RL.Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            int take = Math.Min(StreamFrames, _queuedFrames);
            for (int f = 0; f < take; f++)
            {
                int r = (_readFrame + f) % QueueFrames * AudioMixer.Channels;
                _chunk[2 * f] = _queue[r];
                _chunk[2 * f + 1] = _queue[r + 1];
            }
            Array.Clear(_chunk, take * AudioMixer.Channels, (StreamFrames - take) * AudioMixer.Channels);
            _readFrame = (_readFrame + take) % QueueFrames;
            _queuedFrames -= take;
            fixed (float* p = _chunk) RL.Raylib.UpdateAudioStream(_stream, p, StreamFrames);
        }
    }
}
