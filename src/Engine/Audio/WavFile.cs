/*
 * Converts between WAV bytes and 16-bit audio clips. Loading reads the whole file into memory,
 * walks its chunks until the sample data, then decodes that in one pass into the clip's
 * interleaved shorts. The private steps hand back a problem text, or null on success, and Parse
 * alone turns that text into a warning and a null clip. Saving goes the other way: a fixed header,
 * then the clip's shorts as little-endian bytes. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Kidloom.Engine.Audio;

/// <summary>Reading and writing RIFF/WAVE files. Writing is 16-bit PCM, which every player reads.</summary>
public static class WavFile
{
    /// <summary>Bytes of the canonical header <see cref="WriteHeader"/> writes.</summary>
    public const int HeaderSize = 44;

    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    /// <summary>
    /// Marks a format chunk whose real format code sits further in; TryParse swaps that code in, so
    /// Decode accepts the file only if it is PCM or float.
    /// </summary>
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>
    /// Returns null after a warning if reading or parsing fails, so callers must handle a missing
    /// clip. The clip is named after the file, without folder or extension.
    /// </summary>
    public static AudioClip? Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"The sound {path} could not be read ({e.Message}); it stays silent.");
            return null;
        }
        return Parse(bytes, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Decodes WAV bytes; logs a warning naming what is wrong and returns null for anything it cannot read.</summary>
    public static AudioClip? Parse(ReadOnlySpan<byte> bytes, string name)
    {
        string? problem = TryParse(bytes, name, out AudioClip? clip);
        if (problem is null) return clip;
        Debug.LogWarning($"The sound {name} is not a WAV file we can read: {problem}; it stays silent.");
        return null;
    }

    /// <summary>
    /// The result is the problem, not the clip: null means success and a filled clip.
    /// </summary>
    private static string? TryParse(ReadOnlySpan<byte> bytes, string name, out AudioClip? clip)
    {
        clip = null;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8)) return "no RIFF/WAVE header";
        // A format of -1 means no format chunk has been seen yet, which the data branch checks
        // before decoding.
        int format = -1, channels = 0, rate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            int body = at + 8;
            // Writers that stream often leave the data size unknown (0 or ~0): take what is there.
            int available = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) return "the format chunk is too short";
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                // A rate too large for an int turns negative here, and Decode's range check then
                // rejects it.
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
                // The extensible form keeps the real code at bytes 24 and 25 of the chunk, hence
                // the need for at least 26 bytes.
                if (format == FormatExtensible && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format < 0) return "the data comes before the format";
                return Decode(bytes.Slice(body, available), name, format, channels, rate, bits, out clip);
            }
            // Chunks are padded to an even length, and the size leaves the pad byte out: a 5-byte
            // body at 20 puts the next chunk at 26. Without this step the following ids would be
            // read one byte off.
            at = body + available + (available & 1);
        }
        return "there is no data chunk";
    }

    private static string? Decode(ReadOnlySpan<byte> data, string name, int format, int channels, int rate, int bits, out AudioClip? clip)
    {
        clip = null;
        if (channels is not (1 or 2)) return $"{channels} channels (only mono and stereo)";
        if (rate is < 1000 or > 192000) return $"a sample rate of {rate} Hz";
        bool pcm = format == FormatPcm && bits is 8 or 16 or 24;
        bool flt = format == FormatFloat && bits == 32;
        if (!pcm && !flt) return $"format {format} with {bits} bits (only 8/16/24-bit PCM and 32-bit float)";
        int bytesPerSample = bits / 8;
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames,
        // and 2 bytes are ignored.
        int frames = data.Length / (bytesPerSample * channels);
        if (frames == 0) return "no samples";
        var samples = new short[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            ReadOnlySpan<byte> s = data.Slice(i * bytesPerSample, bytesPerSample);
            // Each depth is brought to the 16-bit range. 8-bit samples are unsigned with silence
            // at 128, so 0 becomes -32768 and 255 becomes 32512. 24-bit samples take their sign
            // from the top byte and are rounded by adding 128 before the shift; the largest,
            // 8388607, would give 32768, so it is capped at 32767. Only 32-bit floats reach the
            // last case.
            samples[i] = bits switch
            {
                8 => (short)((s[0] - 128) << 8),
                16 => BinaryPrimitives.ReadInt16LittleEndian(s),
                24 => (short)Math.Min((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16)) + 128 >> 8, short.MaxValue),
                _ => AudioClip.Quantise(BinaryPrimitives.ReadSingleLittleEndian(s)),
            };
        }
        clip = AudioClip.Wrap(name, samples, channels, rate);
        return null;
    }


    /// <summary>Writes a 16-bit PCM file of the clip. Logs a warning and returns false when the file cannot be written.</summary>
    public static bool Save(string path, AudioClip clip)
    {
        try
        {
            // Create empties an existing file at once, so a write that fails later does not bring
            // the old contents back.
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
            Span<byte> header = stackalloc byte[HeaderSize];
            WriteHeader(header, clip.channels, clip.frequency, clip.data.Length * 2);
            stream.Write(header);
            var pcm = new byte[clip.data.Length * 2];
            for (int i = 0; i < clip.data.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2, 2), clip.data[i]);
            stream.Write(pcm);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"The sound {clip.name} could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>The 44-byte header of a 16-bit PCM file holding <paramref name="dataBytes"/> bytes of samples.</summary>
    public static void WriteHeader(Span<byte> header, int channels, int sampleRate, long dataBytes)
    {
        // Capped so that adding 36 below cannot overflow the 32-bit size field.
        uint data = (uint)Math.Min(dataBytes, uint.MaxValue - 36);
        "RIFF"u8.CopyTo(header);
        // The RIFF size counts what follows its own field: 36 more header bytes plus the samples,
        // so 1000 data bytes give 1036.
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], 36 + data);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)sampleRate);
        // Bytes per second, then bytes per frame, at two bytes a sample: 44100 Hz stereo gives
        // 176400 and 4.
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(sampleRate * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], data);
    }

    /// <summary>Floats to little-endian 16-bit samples, clipped to the range; <paramref name="destination"/> holds two bytes per sample.</summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<byte> destination)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            // Full scale is uneven: -1 maps to -32768, but 1 would be 32768 and is clipped to
            // 32767. NaN and infinities become silence instead of being clipped.
            float v = samples[i];
            // The same scale as reading (÷32768), so a file read back holds the samples it was made from.
            int q = float.IsFinite(v) ? Math.Clamp((int)MathF.Round(v * 32768f), short.MinValue, short.MaxValue) : 0;
            BinaryPrimitives.WriteInt16LittleEndian(destination.Slice(i * 2, 2), (short)q);
        }
    }
}
