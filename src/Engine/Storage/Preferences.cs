using System.Text.Json;
using Kidloom.Engine.Platform;

namespace Kidloom.Engine.Storage;

/// <summary>
/// A small persistent key-value store of integers, floats and strings, kept as JSON in
/// <c>$XDG_CONFIG_HOME/FOLDER/preferences.json</c> (or <c>~/.config/…</c>), FOLDER being
/// <see cref="Application.folderName"/>.
/// Changes are written atomically (temporary file, then rename) at the end of the frame and at quit.
/// A damaged or oversized file is set aside as <c>*.corrupt</c> and the defaults are used; a folder that
/// cannot be written, or no home folder at all, keeps the values in memory. Nothing here throws into the game.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly Dictionary<string, int> s_ints = new();
    private static readonly Dictionary<string, float> s_floats = new();
    private static readonly Dictionary<string, string> s_strings = new();
    private static string? s_directory;
    private static bool s_loaded;
    private static bool s_dirty;
    private static bool s_writeFailed;

    /// <summary>Files larger than this are no preferences of ours: they are set aside unread.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>
    /// The folder the file lives in; the program's --prefs option and tests move it. Empty when the
    /// user has no home folder to keep it in: the values then live in memory for the run.
    /// </summary>
    public static string directory
    {
        get => s_directory ??= DefaultDirectory() ?? "";
        set
        {
            s_directory = value;
            Forget();
        }
    }

    public static string filePath => Path.Combine(directory, FileName);

    /// <summary>True when the values live in memory only (no folder, or a save failed) until the program ends.</summary>
    public static bool inMemoryOnly => s_writeFailed;

    /// <summary>The user's config folder for the game, or null when neither variable names a usable one.</summary>
    public static string? DefaultDirectory() => DefaultDirectory(
        Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
        OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : Environment.GetEnvironmentVariable("HOME"));

    /// <summary>
    /// <c>$XDG_CONFIG_HOME/FOLDER</c> when that is absolute, else <c>$HOME/.config/FOLDER</c>
    /// when the home folder exists; never a folder relative to wherever the program was started.
    /// </summary>
    public static string? DefaultDirectory(string? xdgConfigHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)) return Path.Combine(xdgConfigHome, Application.folderName);
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home) || !Directory.Exists(home)) return null;
        return Path.Combine(home, ".config", Application.folderName);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        // Types are not converted. After SetInt("volume", 3), GetFloat("volume", 1f) finds nothing
        // among the floats and returns 1.
        return s_ints.TryGetValue(key, out int v) ? v : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return s_floats.TryGetValue(key, out float v) ? v : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return s_strings.TryGetValue(key, out string? v) ? v : defaultValue;
    }

    public static void SetInt(string key, int value)
    {
        EnsureLoaded();
        // Without this, SetInt("a", 1) followed by SetString("a", "x") would leave both values,
        // and both would be written to the file.
        RemoveEverywhere(key);
        s_ints[key] = value;
        s_dirty = true;
    }

    public static void SetFloat(string key, float value)
    {
        // JSON has no NaN or infinity; storing one would make every later save fail.
        if (!float.IsFinite(value))
        {
            Debug.LogWarning($"Preference '{key}' not set: {value} is not a finite number.");
            return;
        }
        EnsureLoaded();
        RemoveEverywhere(key);
        s_floats[key] = value;
        s_dirty = true;
    }

    public static void SetString(string key, string value)
    {
        EnsureLoaded();
        RemoveEverywhere(key);
        // A null would be written as JSON null, which TryParse rejects as a wrong type, and the
        // whole file would be set aside on the next start.
        s_strings[key] = value ?? "";
        s_dirty = true;
    }

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return s_ints.ContainsKey(key) || s_floats.ContainsKey(key) || s_strings.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        // Deleting an absent key leaves the store unmarked, so it causes no write.
        if (RemoveEverywhere(key)) s_dirty = true;
    }

    public static void DeleteAll()
    {
        // Loading comes first even though everything is cleared: otherwise Save would return early
        // because nothing is loaded, and the next read would bring the old values back from disk.
        EnsureLoaded();
        s_ints.Clear();
        s_floats.Clear();
        s_strings.Clear();
        s_dirty = true;
    }

    /// <summary>Writes the file now if anything changed.</summary>
    public static void Save()
    {
        if (!s_loaded || !s_dirty) return;
        // Cleared before the attempt, so a failing write is not repeated at each call. After one
        // failure the check below skips writing until Forget resets s_writeFailed.
        s_dirty = false;
        if (s_writeFailed) return;
        // The temporary file sits beside the target, which keeps the move within one folder. A
        // crash while writing damages only this file and leaves the previous preferences intact.
        string tmp = filePath + ".tmp";
        try
        {
            Directory.CreateDirectory(directory);
            File.WriteAllBytes(tmp, Serialize());
            File.Move(tmp, filePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            s_writeFailed = true;
            Debug.LogWarning($"Preferences cannot be saved in {directory} ({e.Message}); they are kept in memory for this run.");
            TryDelete(tmp);
        }
    }

    /// <summary>Forgets everything in memory so the next read loads the file again (a restart, for tests).</summary>
    public static void Forget()
    {
        s_ints.Clear();
        s_floats.Clear();
        s_strings.Clear();
        s_loaded = false;
        s_dirty = false;
        s_writeFailed = false;
    }

    /// <summary>
    /// The single | is deliberate: it evaluates all three removals, where || would stop at the
    /// first hit. A loaded file may hold the same key in two sections, and both copies must go.
    /// </summary>
    private static bool RemoveEverywhere(string key) => s_ints.Remove(key) | s_floats.Remove(key) | s_strings.Remove(key);

    private static void EnsureLoaded()
    {
        if (s_loaded) return;
        s_loaded = true;
        if (directory.Length == 0)
        {
            s_writeFailed = true;
            Debug.LogWarning("No home folder to keep preferences in (HOME and XDG_CONFIG_HOME name none); they are kept in memory for this run.");
            return;
        }
        string path = filePath;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            using (FileStream file = File.OpenRead(path))
            {
                long length = file.Length;
                if (length > MaxFileBytes)
                {
                    file.Dispose();
                    SetAside(path, $"it is {length / (1 << 20)} MiB, far larger than preferences ever are");
                    return;
                }
                bytes = new byte[length];
                file.ReadExactly(bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Renaming needs only the folder, so an unreadable file can usually still be moved
            // out of the way and the next save writes a fresh one.
            SetAside(path, $"it cannot be read: {e.Message}");
            return;
        }
        if (!TryParse(bytes, out string? problem))
        {
            s_ints.Clear();
            s_floats.Clear();
            s_strings.Clear();
            SetAside(path, $"it is damaged: {problem}");
        }
    }

    private static void SetAside(string path, string reason)
    {
        // A second damaged file overwrites the first one set aside. The store is not marked dirty
        // here, so no new file appears until a value changes.
        string aside = path + ".corrupt";
        try
        {
            File.Move(path, aside, overwrite: true);
            Debug.LogWarning($"Preferences at {path} are not usable ({reason}); set aside as {aside} and replaced by defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences at {path} are not usable ({reason}) and could not be set aside ({e.Message}); using defaults.");
        }
    }

    private static bool TryParse(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            // Editors may start the file with a byte-order mark; the JSON reader does not skip it.
            ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return false;
            }
            foreach (JsonProperty section in doc.RootElement.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    problem = $"\"{section.Name}\" is not an object";
                    return false;
                }
                foreach (JsonProperty p in section.Value.EnumerateObject())
                {
                    switch (section.Name)
                    {
                        case "ints" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i):
                            s_ints[p.Name] = i;
                            break;
                        case "floats" when p.Value.ValueKind == JsonValueKind.Number:
                            s_floats[p.Name] = p.Value.GetSingle();
                            break;
                        case "strings" when p.Value.ValueKind == JsonValueKind.String:
                            s_strings[p.Name] = p.Value.GetString()!;
                            break;
                        case "ints" or "floats" or "strings":
                            problem = $"\"{section.Name}.{p.Name}\" has the wrong type";
                            return false;
                        default:
                            break;
                    }
                }
            }
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static byte[] Serialize()
    {
        using var stream = new MemoryStream();
        // This inner block disposes the writer, which flushes its buffer into the stream. Calling
        // ToArray before that could return incomplete JSON.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            // Ordinal order makes the output independent of insertion order and culture, so equal
            // values give an identical file.
            foreach (var (k, v) in s_ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in s_floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in s_strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Called from the catch block in Save, so a failure here must not escape into the game.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the temporary file is harmless.
        }
    }
}
