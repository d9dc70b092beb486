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

    /// <summary>The bytes cached for <paramref name="name"/> when they were made by <paramref name="recipeHash"/> and are whole; else null.</summary>
    public byte[]? Read(string name, string recipeHash)
    {
        string? path = PathOf(name);
        if (path is null) return null;
        try
        {
            if (!File.Exists(path)) return null;
            byte[]? payload;
            using (FileStream file = File.OpenRead(path))
            {
                payload = ReadEntry(file, recipeHash);
            }
            if (payload is null) TryDelete(path);
            return payload;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[]? ReadEntry(FileStream file, string recipeHash)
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
        var payload = new byte[length];
        file.ReadExactly(payload);
        Span<byte> sum = stackalloc byte[HashBytes];
        SHA256.HashData(payload, sum);
        return sum.SequenceEqual(header.Slice(at, HashBytes)) ? payload : null;
    }

    /// <summary>Keeps <paramref name="payload"/> for <paramref name="name"/>, written whole or not at all.</summary>
    public void Write(string name, string recipeHash, ReadOnlySpan<byte> payload)
    {
        string? path = PathOf(name);
        if (path is null || _writeFailed) return;
        byte[] key = Encoding.UTF8.GetBytes(recipeHash);
        if (key.Length > 255 || payload.Length > MaxPayloadBytes) return;
        string tmp = path + "." + Environment.CurrentManagedThreadId + ".tmp";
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
