using Kidloom.Engine.Audio;
using Kidloom.Engine.Hosting;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Audio;

/// <summary>
/// The sound device. The window host calls <see cref="Start"/> once its <see cref="HostSession"/>
/// exists and <see cref="Stop"/> when the run ends. Without a device there is one warning and the
/// mixer carries on exactly as before, unheard; --mute keeps the device open but feeds it silence.
/// </summary>
public static class RaylibAudioOutput
{
    private static RaylibAudioSink? s_sink;
    private static RL.AudioStream s_stream;
    private static readonly Action s_initDevice = RL.Raylib.InitAudioDevice;

    /// <summary>True while the device plays the mixer's output.</summary>
    public static bool isOpen => s_sink is not null;

    /// <summary>Opens the device and attaches it to the mixer; false (after one warning) when there is no device.</summary>
    public static bool Start(HostOptions options)
    {
        if (s_sink is not null) return true;
        AudioMixer.EnsureRunning();
        AudioMixer.deviceMuted = options.mute;
        // Raylib and the system's sound libraries report a missing device in many lines of their own; we say it once, plainly.
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.None);
        NativeStderr.Silence(s_initDevice);
        bool ready = RL.Raylib.IsAudioDeviceReady();
        if (ready)
        {
            RL.Raylib.SetAudioStreamBufferSizeDefault(RaylibAudioSink.StreamFrames);
            s_stream = RL.Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
            ready = RL.Raylib.IsAudioStreamValid(s_stream);
            if (!ready) RL.Raylib.CloseAudioDevice();
        }
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        if (!ready)
        {
            Debug.LogWarning("No sound device could be opened; the game runs silently (sounds still play, unheard).");
            return false;
        }
        s_sink = new RaylibAudioSink(s_stream);
        RL.Raylib.PlayAudioStream(s_stream);
        AudioMixer.AddSink(s_sink);
        return true;
    }

    /// <summary>Detaches from the mixer and closes the device. Safe to call when it never opened.</summary>
    public static void Stop()
    {
        if (s_sink is null) return;
        AudioMixer.RemoveSink(s_sink);
        s_sink = null;
        RL.Raylib.StopAudioStream(s_stream);
        RL.Raylib.UnloadAudioStream(s_stream);
        RL.Raylib.CloseAudioDevice();
    }
}
