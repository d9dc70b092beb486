using System.Security.Cryptography;
using System.Text;

namespace Kidloom.Engine.Storage;

/// <summary>
/// Things the program makes at start-up (sounds, pictures), kept on disk so the next start reads
/// them instead of making them again. One file per name holds the hash of the recipe that made it
/// and a checksum of its bytes: a changed recipe, a damaged or missing file all read as "not
/// cached", and the caller makes it anew and writes it back. A folder that cannot be written is
/// noted once (<see cref="problem"/>) and the cache then only reads. Safe to use from several
/// threads at once for different names; it never logs (the caller reports on the main thread).
/// </summary>
public sealed class AssetCache
{
    private static ReadOnlySpan<byte> Magic => "KLC1"u8;
    private const int HashBytes = 32;
    private const long MaxPayloadBytes = 256L << 20;
    private volatile bool _writeFailed;
    private int _problemTaken;

    /// <param name="folder">Where the files live; null for no cache at all (everything is made every time).</param>
    public AssetCache(string? folder) => this.folder = folder;

    public string? folder { get; }

    /// <summary>The first reason the cache could not be written, when it could not.</summary>
    public string? problem { get; private set; }

    /// <summary>The <see cref="problem"/> the first time it is asked for after it happened, then null: the caller tells it once.</summary>
    public string? TakeProblem() => problem is { } p && Interlocked.Exchange(ref _problemTaken, 1) == 0 ? p : null;

    /// <summary><c>$XDG_CACHE_HOME/APP</c> when that is absolute, else <c>$HOME/.cache/APP</c> when the home folder exists, else null.</summary>
    public static string? DefaultFolder(string appFolder) => DefaultFolder(appFolder,
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME"),
        OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) : Environment.GetEnvironmentVariable("HOME"));

    public static string? DefaultFolder(string appFolder, string? xdgCacheHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome)) return Path.Combine(xdgCacheHome, appFolder);
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home) || !Directory.Exists(home)) return null;
        return OperatingSystem.IsWindows() ? Path.Combine(home, appFolder, "cache") : Path.Combine(home, ".cache", appFolder);
    }

    /// <summary>
    /// The build of the code in the assemblies of <paramref name="types"/>: deterministic builds give
    /// an assembly a new version id exactly when its code changes, so recipes in code key by it.
    /// </summary>
    public static string CodeVersion(params Type[] types) =>
        string.Join("/", types.Select(t => t.Assembly.ManifestModule.ModuleVersionId));

    /// <summary>A short stable hash of a recipe's description, for keys.</summary>
    public static string HashOf(string recipe) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(recipe)), 0, 16);

    /// <summary>Turns a payload into the thing it holds, reading exactly <paramref name="length"/> bytes; null when they hold none.</summary>
    public delegate T? PayloadReader<T>(Stream payload, long length) where T : class;

    /// <summary>The bytes cached for <paramref name="name"/> when they were made by <paramref name="recipeHash"/> and are whole; else null.</summary>
    public byte[]? Read(string name, string recipeHash) => Read(name, recipeHash, static (stream, length) =>
    {
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    });

    /// <summary>
    /// What <paramref name="decode"/> makes of the entry for <paramref name="name"/>, read straight
    /// from the file (no copy of the whole payload in between) and checked against its checksum as
    /// it is read; null when the entry is missing, of another recipe, damaged, or not what decode expects.
    /// </summary>
    public T? Read<T>(string name, string recipeHash, PayloadReader<T> decode) where T : class
    {
        string? path = PathOf(name);
        if (path is null) return null;
        try
        {
            if (!File.Exists(path)) return null;
            T? value;
            using (FileStream file = File.OpenRead(path))
            {
                value = ReadEntry(file, recipeHash, decode);
            }
            if (value is null) TryDelete(path);
            return value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static T? ReadEntry<T>(FileStream file, string recipeHash, PayloadReader<T> decode) where T : class
    {
        byte[] key = Encoding.UTF8.GetBytes(recipeHash);
        long headerLength = Magic.Length + 1 + key.Length + 8 + HashBytes;
        if (file.Length < headerLength || key.Length > 255) return null;
        Span<byte> header = stackalloc byte[(int)headerLength];
        file.ReadExactly(header);
        if (!header[..Magic.Length].SequenceEqual(Magic) || header[Magic.Length] != key.Length) return null;
        int at = Magic.Length + 1;
        if (!header.Slice(at, key.Length).SequenceEqual(key)) return null;
        at += key.Length;
        long length = BitConverter.ToInt64(header.Slice(at, 8));
        at += 8;
        if (length < 0 || length > MaxPayloadBytes || file.Length != headerLength + length) return null;
        using var hashing = new HashingStream(file);
        T? value;
        try
        {
            value = decode(hashing, length);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
        Span<byte> sum = stackalloc byte[HashBytes];
        return value is not null && hashing.read == length && hashing.Finish(sum) && sum.SequenceEqual(header.Slice(at, HashBytes)) ? value : null;
    }

    /// <summary>Reads through to the file and keeps a running checksum of what was read.</summary>
    private sealed class HashingStream(Stream inner) : Stream
    {
        private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

        public long read { get; private set; }

        public bool Finish(Span<byte> sum) => _hash.TryGetHashAndReset(sum, out int written) && written == sum.Length;

        public override int Read(Span<byte> buffer)
        {
            int n = inner.Read(buffer);
            _hash.AppendData(buffer[..n]);
            read += n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => read; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) _hash.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>Keeps <paramref name="payload"/> for <paramref name="name"/>, written whole or not at all.</summary>
    public void Write(string name, string recipeHash, ReadOnlySpan<byte> payload)
    {
        string? path = PathOf(name);
        if (path is null || _writeFailed) return;
        byte[] key = Encoding.UTF8.GetBytes(recipeHash);
        if (key.Length > 255 || payload.Length > MaxPayloadBytes) return;
        // Several runs share the cache (tests, a second window), and their thread ids repeat: the
        // process id keeps one run's half-written file apart from another's.
        string tmp = path + "." + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder!);
            using (FileStream file = File.Create(tmp))
            {
                file.Write(Magic);
                file.WriteByte((byte)key.Length);
                file.Write(key);
                file.Write(BitConverter.GetBytes((long)payload.Length));
                file.Write(SHA256.HashData(payload));
                file.Write(payload);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!_writeFailed)
            {
                _writeFailed = true;
                problem = $"the cache in {folder} cannot be written ({e.Message}); what is made is made again next time";
            }
            TryDelete(tmp);
        }
    }

    private string? PathOf(string name)
    {
        if (folder is null) return null;
        var safe = new StringBuilder(name.Length);
        foreach (char c in name) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        return Path.Combine(folder, safe + ".bin");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file we cannot remove is read as "not cached" again next time; nothing is lost.
        }
    }
}
