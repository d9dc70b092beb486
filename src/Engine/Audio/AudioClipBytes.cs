/*
 * Moves a clip's 16-bit samples to and from bytes as raw memory, with no float conversion that
 * could round them. ToBytes writes the layout that FromBytes reads from a span and FromStream from
 * a stream. Both readers check the header and size before allocating, then give the new array to
 * AudioClip.Wrap, which keeps it uncopied.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Kidloom.Engine.Audio;

/// <summary>
/// A clip as bytes and back, exactly (its 16-bit samples), for caches: channels, rate, then the
/// interleaved samples, little-endian.
/// </summary>
public static class AudioClipBytes
{
    /// <summary>
    /// Two 4-byte integers: channels at offset 0, rate at offset 4.
    /// </summary>
    private const int HeaderBytes = 8;

    public static byte[] ToBytes(AudioClip clip)
    {
        short[] data = clip.data;
        // Three stereo frames are 6 samples, giving 8 + 12 = 20 bytes.
        var bytes = new byte[HeaderBytes + data.Length * sizeof(short)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), clip.frequency);
        MemoryMarshal.AsBytes(data.AsSpan()).CopyTo(bytes.AsSpan(HeaderBytes));
        // Swaps within the output copy, so the clip's own samples stay as they are.
        if (!BitConverter.IsLittleEndian) ReverseSamples(bytes.AsSpan(HeaderBytes));
        return bytes;
    }

    /// <summary>The clip the bytes describe, or null when they describe none.</summary>
    public static AudioClip? FromBytes(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderBytes) return null;
        int channels = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        int frequency = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        ReadOnlySpan<byte> samples = bytes[HeaderBytes..];
        // The samples must fill whole frames: in stereo a frame takes 4 bytes, so 12 bytes pass as
        // 3 frames and 10 return null.
        if (channels is not (1 or 2) || frequency is < 1 or > 384000 || samples.Length % (sizeof(short) * channels) != 0 || samples.Length == 0) return null;
        var data = new short[samples.Length / sizeof(short)];
        samples.CopyTo(MemoryMarshal.AsBytes(data.AsSpan()));
        if (!BitConverter.IsLittleEndian) ReverseSamples(MemoryMarshal.AsBytes(data.AsSpan()));
        return AudioClip.Wrap(name, data, channels, frequency);
    }

    /// <summary>The clip in the next <paramref name="length"/> bytes of <paramref name="stream"/>, read straight into its samples; null when they describe none.</summary>
    public static AudioClip? FromStream(string name, Stream stream, long length)
    {
        if (length < HeaderBytes) return null;
        Span<byte> header = stackalloc byte[HeaderBytes];
        // A stream that ends early throws here or at the sample read, rather than returning null.
        stream.ReadExactly(header);
        int channels = BinaryPrimitives.ReadInt32LittleEndian(header);
        int frequency = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        long sampleBytes = length - HeaderBytes;
        // Returning null here leaves the stream just past the header, with the sample bytes
        // unread. The upper bound keeps the byte view of the array within a span's int length.
        if (channels is not (1 or 2) || frequency is < 1 or > 384000 || sampleBytes % (sizeof(short) * channels) != 0 || sampleBytes == 0 || sampleBytes > int.MaxValue) return null;
        var data = new short[sampleBytes / sizeof(short)];
        stream.ReadExactly(MemoryMarshal.AsBytes(data.AsSpan()));
        if (!BitConverter.IsLittleEndian) ReverseSamples(MemoryMarshal.AsBytes(data.AsSpan()));
        return AudioClip.Wrap(name, data, channels, frequency);
    }

    private static void ReverseSamples(Span<byte> bytes)
    {
        Span<short> words = MemoryMarshal.Cast<byte, short>(bytes);
        // Source and destination are the same span, so the swap is done in place.
        BinaryPrimitives.ReverseEndianness(words, words);
    }
}
