/*
 * Checks WAV writing and reading through whole files. The capture tests run a headless host that
 * plays a constant 0.5 clip, dispose it so that the file is finished, then check the bytes or load
 * them back. The decoding tests give WavFile.Parse byte arrays from BuildWav, which writes the
 * format without the engine's own writer, so the reader is checked on its own. Unusable input is
 * expected to give null and a logged warning, not an exception.
 */
using System.Buffers.Binary;
using Kidloom.Engine.Audio;
using Kidloom.Engine.Hosting;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Audio;

public class WavTests
{
    [Fact]
    public void The_capture_is_a_16_bit_stereo_48k_wav_as_long_as_the_run_holding_what_was_mixed()
    {
        string dir = TempDir();
        // The sub folder does not exist yet, so opening the capture has to create it.
        string path = Path.Combine(dir, "sub", "capture.wav");
        using (var host = new HeadlessHost(new HostOptions { headless = true, prefsDirectory = dir, audioCapturePath = path, seconds = 2f }))
        {
            AudioSource s = AudioFixtures.Source(AudioFixtures.Constant(1f, 0.5f));
            s.Play();
            host.Run();
        }

        byte[] bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> h = bytes;
        // Two seconds × 48000 frames × 2 channels × 2 bytes is 384000. The RIFF size counts all
        // but the first 8 bytes of the file, hence 36 more, while the whole header takes 44.
        const int dataBytes = 2 * 48000 * 2 * 2;
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(36 + dataBytes, BinaryPrimitives.ReadInt32LittleEndian(h[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(h[20..])); // PCM
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(h[22..]));
        Assert.Equal(48000, BinaryPrimitives.ReadInt32LittleEndian(h[24..]));
        Assert.Equal(48000 * 4, BinaryPrimitives.ReadInt32LittleEndian(h[28..]));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(h[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(h[34..]));
        Assert.Equal(dataBytes, BinaryPrimitives.ReadInt32LittleEndian(h[40..]));
        Assert.Equal(44 + dataBytes, bytes.Length);

        AudioClip? back = WavFile.Load(path);
        Assert.NotNull(back);
        Assert.Equal(2f, back.length, 4);
        var samples = new float[back.samples * 2];
        back.GetData(samples, 0);
        // Left and right samples alternate. Index 95999 is the right sample of the last frame of
        // the first second, and 96001 the right sample of the frame after it, where the one-second
        // clip has ended.
        Assert.Equal(0.5f, samples[10], 3);
        Assert.Equal(0.5f, samples[2 * 48000 - 1], 3);
        Assert.Equal(0f, samples[2 * 48000 + 1], 3);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Mute_keeps_the_capture_and_playing_unchanged()
    {
        string dir = TempDir();
        string path = Path.Combine(dir, "muted.wav");
        AudioSource s;
        using (var host = new HeadlessHost(new HostOptions { headless = true, prefsDirectory = dir, audioCapturePath = path, mute = true }))
        {
            Assert.True(AudioMixer.deviceMuted);
            s = AudioFixtures.Source(AudioFixtures.Constant(1f, 0.5f));
            s.Play();
            host.Step(30);
            Assert.True(s.isPlaying);
        }
        AudioClip? back = WavFile.Load(path);
        var samples = new float[back!.samples * 2];
        back.GetData(samples, 0);
        Assert.Equal(0.5f, samples[100], 3);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_capture_that_cannot_be_opened_warns_and_the_run_goes_on()
    {
        using var world = new TestWorld();
        string blocker = Path.Combine(world.prefsDirectory, "file");
        Directory.CreateDirectory(world.prefsDirectory);
        // A plain file stands where the path needs a folder, so the capture cannot be created
        // under it.
        File.WriteAllText(blocker, "");
        Assert.Null(WavCaptureSink.Open(Path.Combine(blocker, "x.wav")));
        Assert.Single(world.log.warnings);
        world.Step(3);
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(1, 16)]
    [InlineData(2, 24)]
    [InlineData(2, 32)]
    public void Pcm_and_float_files_decode_to_the_same_levels(int channels, int bits)
    {
        using var world = new TestWorld();
        float[] levels = [0f, 0.5f, -0.5f, 0.25f];
        byte[] file = BuildWav(channels, 22050, bits, levels, withListChunk: true);
        AudioClip? clip = WavFile.Parse(file, "levels");
        Assert.NotNull(clip);
        Assert.Equal(channels, clip.channels);
        Assert.Equal(22050, clip.frequency);
        Assert.Equal(levels.Length / channels, clip.samples);
        var back = new float[levels.Length];
        clip.GetData(back, 0);
        // The slack is 1.5 steps, because BuildWav truncates and scales by 127 where full scale is
        // 128: 0.5 is stored as 63 steps, not 64. The cap at 24 keeps the shift at 23; a shift of
        // 31 would make the tolerance negative.
        for (int i = 0; i < levels.Length; i++) Assert.Equal(levels[i], back[i], 1.5f / (1 << (Math.Min(bits, 24) - 1)));
    }

    /// <summary>
    /// The slice to 36 bytes keeps the RIFF header (12) and the format chunk (24) and cuts the file
    /// off just before its data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "not riff", "JUNKJUNKJUNKJUNK"u8.ToArray() },
        { "no data chunk", BuildWav(1, 22050, 16, [0.1f])[..36] },
        { "four channels", BuildWav(4, 22050, 16, [0f, 0f, 0f, 0f]) },
        { "12-bit", BuildWav(1, 22050, 12, [0f]) },
        { "zero rate", BuildWav(1, 0, 16, [0f]) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_readable_wav_gives_null_and_one_warning(string what, byte[] bytes)
    {
        using var world = new TestWorld();
        Assert.Null(WavFile.Parse(bytes, what));
        Assert.Single(world.log.warnings);
    }

    [Fact]
    public void A_missing_file_gives_null_and_a_warning()
    {
        using var world = new TestWorld();
        Assert.Null(AudioClip.LoadWav(Path.Combine(world.prefsDirectory, "nothing.wav")));
        Assert.Single(world.log.warnings, w => w.Contains("nothing.wav", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_and_loading_a_clip_round_trips_within_16_bit_precision()
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(world.prefsDirectory);
        string path = Path.Combine(world.prefsDirectory, "sine.wav");
        AudioClip sine = AudioFixtures.Sine(0.1f, 300f, frequency: 44100);
        Assert.True(WavFile.Save(path, sine));
        AudioClip? back = WavFile.Load(path);
        Assert.NotNull(back);
        Assert.Equal(sine.samples, back.samples);
        var a = new float[sine.samples];
        var b = new float[back.samples];
        sine.GetData(a, 0);
        back.GetData(b, 0);
        // Rounding to the nearest 16-bit step errs by at most half a step, so 0.6 passes; cutting
        // the fraction off could err by nearly a whole step and fail.
        for (int i = 0; i < a.Length; i++) Assert.Equal(a[i], b[i], 0.6f / 32768f);
    }

    private static string TempDir()
    {
        // The new GUID keeps tests that run side by side out of each other's files. The caller
        // deletes the folder.
        string dir = Path.Combine(Path.GetTempPath(), "kidloom-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>A WAV file by hand, optionally with an extra chunk before the format that readers must skip.</summary>
    private static byte[] BuildWav(int channels, int rate, int bits, float[] interleaved, bool withListChunk = false)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        int bytesPerSample = Math.Max(1, bits / 8);
        w.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is known only at the end and patched in there.
        w.Write(0);
        w.Write("WAVE"u8);
        if (withListChunk)
        {
            w.Write("LIST"u8);
            // The size leaves out the pad byte, so a reader must step over 4 bytes; with 3 it
            // would look for the next chunk one byte early.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 }); // odd size, padded
        }
        w.Write("fmt "u8);
        w.Write(16);
        // Format 3 is IEEE float and 1 is integer PCM.
        w.Write((short)(bits == 32 ? 3 : 1));
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bytesPerSample);
        w.Write((short)(channels * bytesPerSample));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(interleaved.Length * bytesPerSample);
        foreach (float v in interleaved)
        {
            switch (bits)
            {
                // 8-bit samples are unsigned around 128, so 0.5 becomes 191 and -0.5 becomes 65.
                case 8: w.Write((byte)(128 + (int)(v * 127))); break;
                case 24:
                    // Written low byte first. Two's complement survives the cut to three bytes, so
                    // -0.5 is -4194303 and is stored as 01 00 C0.
                    int q = (int)(v * 8388607);
                    w.Write((byte)q);
                    w.Write((byte)(q >> 8));
                    w.Write((byte)(q >> 16));
                    break;
                case 32: w.Write(v); break;
                default: w.Write((short)(v * 32767)); break;
            }
        }
        w.Flush();
        byte[] bytes = ms.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
