/*
 * Records mixer output to disk as it arrives. Open creates the file and the constructor reserves
 * the header with a length of zero; each Write then converts floats to 16-bit samples and appends
 * them, counting the bytes. Dispose goes back to the start and rewrites the header from that
 * count, so until then the file claims to hold no samples.
 */
namespace Kidloom.Engine.Audio;

/// <summary>
/// Writes everything the mixer plays to a 16-bit stereo WAV file, so a test or a person can check
/// what was heard. The header is patched with the real length on <see cref="Dispose"/>.
/// </summary>
public sealed class WavCaptureSink : IAudioSink, IDisposable
{
    private readonly FileStream _stream;
    /// <summary>
    /// Room for one mixer block at two bytes a sample, reused so that Write allocates no array per
    /// call.
    /// </summary>
    private readonly byte[] _pcm = new byte[AudioMixer.BlockFrames * AudioMixer.Channels * 2];
    private long _dataBytes;
    /// <summary>
    /// Set by the first failed write and not cleared, so later blocks are dropped without repeating
    /// the warning.
    /// </summary>
    private bool _failed;

    private WavCaptureSink(FileStream stream, string path)
    {
        _stream = stream;
        this.path = path;
        Span<byte> header = stackalloc byte[WavFile.HeaderSize];
        WavFile.WriteHeader(header, AudioMixer.Channels, AudioMixer.SampleRate, 0);
        _stream.Write(header);
    }

    public string path { get; }

    /// <summary>Frames written so far.</summary>
    public long framesWritten => _dataBytes / (AudioMixer.Channels * 2);

    /// <summary>Opens <paramref name="path"/> for writing; logs a warning and returns null when it cannot.</summary>
    public static WavCaptureSink? Open(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return new WavCaptureSink(new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read), full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"The audio capture {path} could not be opened ({e.Message}); nothing is captured.");
            return null;
        }
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (_failed) return;
        while (interleavedStereo.Length > 0)
        {
            // A span longer than the buffer goes out in several passes; half the byte length is
            // the number of samples that fit.
            int n = Math.Min(interleavedStereo.Length, _pcm.Length / 2);
            WavFile.ToPcm16(interleavedStereo[..n], _pcm);
            try
            {
                _stream.Write(_pcm, 0, n * 2);
            }
            catch (IOException e)
            {
                _failed = true;
                Debug.LogWarning($"The audio capture {path} stopped: {e.Message}");
                return;
            }
            // Counted only after the write succeeded, so the final header leaves out a chunk that
            // failed.
            _dataBytes += n * 2;
            interleavedStereo = interleavedStereo[n..];
        }
    }

    public void Dispose()
    {
        // A closed stream reports CanWrite as false, so a second Dispose returns here.
        if (!_stream.CanWrite) return;
        try
        {
            Span<byte> header = stackalloc byte[WavFile.HeaderSize];
            WavFile.WriteHeader(header, AudioMixer.Channels, AudioMixer.SampleRate, _dataBytes);
            _stream.Seek(0, SeekOrigin.Begin);
            _stream.Write(header);
        }
        catch (IOException e)
        {
            Debug.LogWarning($"The audio capture {path} could not be finished: {e.Message}");
        }
        _stream.Dispose();
    }
}
