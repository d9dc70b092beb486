/*
 * Exercises saving, loading and failure handling of the static Preferences class inside a
 * TestWorld. A changed value reaches the disk on a world step, on Save or when the session ends;
 * Forget then drops what is in memory, so the next read comes from the file. Tests that plant a
 * bad file therefore write it first and call Forget second. The failure cases expect defaults, or
 * values kept in memory, plus a logged warning and no exception.
 */
using Kidloom.Engine.Storage;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_restart_and_deletes_stick()
    {
        using var world = new TestWorld();
        Preferences.SetInt("stickers", 12);
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetString("name", "Ada \"the nurse\" ✓");
        Preferences.SetInt("gone", 1);
        Preferences.SetString("kind", "text");
        // Setting the int replaces the string under the same key: after the reload GetInt gives 3
        // and GetString gives its fallback, so a key holds one type at a time.
        Preferences.SetInt("kind", 3);
        world.Step();
        Assert.True(File.Exists(Preferences.filePath));
        // No temporary file may remain once the step has saved.
        Assert.False(File.Exists(Preferences.filePath + ".tmp"));

        // The key was already on disk, so the deletion needs a save of its own before Forget;
        // otherwise the reload would bring it back.
        Preferences.DeleteKey("gone");
        world.Step();
        Preferences.Forget();

        Assert.Equal(12, Preferences.GetInt("stickers"));
        Assert.Equal(0.1f, Preferences.GetFloat("volume"));
        Assert.Equal("Ada \"the nurse\" ✓", Preferences.GetString("name"));
        Assert.False(Preferences.HasKey("gone"));
        Assert.Equal(3, Preferences.GetInt("kind"));
        Assert.Equal("fallback", Preferences.GetString("kind", "fallback"));
        Assert.Equal(7, Preferences.GetInt("missing", 7));

        Preferences.DeleteAll();
        // Save writes at once, without a frame in between.
        Preferences.Save();
        Preferences.Forget();
        Assert.False(Preferences.HasKey("stickers"));
        Assert.Empty(world.log.warnings);
    }

    [Fact]
    public void Quitting_saves_changes_made_after_the_last_frame()
    {
        using (var world = new TestWorld())
        {
            world.Step();
            Preferences.SetInt("late", 5);
            // No step follows SetInt, so only the session's end can have written the 5 that is
            // read back after Forget.
            world.host.session.End();
            Preferences.Forget();
            Assert.Equal(5, Preferences.GetInt("late"));
        }
    }

    /// <summary>
    /// Some rows are not JSON at all, while others parse but hold a wrong type. Both kinds must
    /// take the same path: the file is set aside whole and nothing is salvaged from it.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", "{\"ints\":{\"stickers\":12" },
        { "empty", "" },
        { "not json", "stickers = 12" },
        { "top level array", "[1, 2, 3]" },
        { "section of wrong type", "{\"ints\": 5}" },
        { "string where an int belongs", "{\"ints\":{\"stickers\":\"twelve\"}}" },
        { "fraction where an int belongs", "{\"ints\":{\"stickers\":1.5}}" },
        { "number where a string belongs", "{\"strings\":{\"name\":3}}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_logged_and_replaced_by_defaults(string what, string content)
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(world.prefsDirectory);
        string path = Path.Combine(world.prefsDirectory, Preferences.FileName);
        File.WriteAllText(path, content);
        Preferences.Forget();

        // This first read after Forget triggers the load, so the file is moved and the warning
        // logged here. The second read must not log again.
        Assert.Equal(-1, Preferences.GetInt("stickers", -1));
        Assert.Equal("none", Preferences.GetString("name", "none"));
        Assert.False(File.Exists(path), what);
        // The set-aside copy keeps the exact text, so the user's data can still be looked at.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        Assert.Single(world.log.warnings);
        Assert.Contains(".corrupt", world.log.warnings.Single(), StringComparison.Ordinal);

        // The game carries on and the next save writes a healthy file.
        Preferences.SetInt("stickers", 2);
        world.Step();
        Preferences.Forget();
        Assert.Equal(2, Preferences.GetInt("stickers"));
    }

    [Fact]
    public void An_unwritable_folder_keeps_values_in_memory_and_says_so_once()
    {
        using var world = new TestWorld();
        // A plain file where the folder should be: no user, not even root, can write below it.
        Directory.CreateDirectory(world.prefsDirectory);
        string blocker = Path.Combine(world.prefsDirectory, "blocker");
        File.WriteAllText(blocker, "");
        Preferences.directory = Path.Combine(blocker, "prefs");

        Preferences.SetInt("stickers", 4);
        world.Step();
        Preferences.SetString("name", "Bo");
        world.Step(3);
        // By now two steps with changes and an explicit Save have had the chance to fail, and the
        // session's end follows below; the count must stay at one warning throughout.
        Preferences.Save();

        Assert.True(Preferences.inMemoryOnly);
        Assert.Equal(4, Preferences.GetInt("stickers"));
        Assert.Equal("Bo", Preferences.GetString("name"));
        Assert.Single(world.log.warnings);
        world.host.session.End();
        Assert.Single(world.log.warnings);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_reads_as_defaults_and_never_throws()
    {
        using var world = new TestWorld();
        // Creates a folder at the very path where the preferences file belongs, so it can be
        // neither read nor written as a file.
        Directory.CreateDirectory(Path.Combine(world.prefsDirectory, Preferences.FileName));
        Preferences.Forget();
        Assert.Equal(1, Preferences.GetInt("x", 1));
        Preferences.SetInt("x", 2);
        world.Step();
        Assert.Equal(2, Preferences.GetInt("x"));
        Assert.NotEmpty(world.log.warnings);
    }

    [Fact]
    public void A_float_that_is_not_a_number_is_refused_and_does_not_stop_saving()
    {
        using var world = new TestWorld();
        Preferences.SetFloat("volume", 0.5f);
        // NaN is refused when it is set, so the earlier 0.5 stays and is what gets saved. The
        // refused infinity leaves no key behind, and each refusal logs one warning, hence two.
        Preferences.SetFloat("volume", float.NaN);
        Preferences.SetFloat("zoom", float.PositiveInfinity);
        Preferences.SetInt("stickers", 1);
        world.Step();

        Assert.False(Preferences.inMemoryOnly);
        Assert.Equal(2, world.log.warnings.Count());
        Preferences.Forget();
        Assert.Equal(0.5f, Preferences.GetFloat("volume"));
        Assert.False(Preferences.HasKey("zoom"));
        Assert.Equal(1, Preferences.GetInt("stickers"));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_replaced_by_defaults()
    {
        // Unix file modes do not apply on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        using var world = new TestWorld();
        Preferences.SetInt("stickers", 9);
        world.Step();
        File.SetUnixFileMode(Preferences.filePath, UnixFileMode.None);
        try
        {
            // Probes whether removing the mode bits really blocks this user. Only the
            // UnauthorizedAccessException lets the test go on to the checks.
            using (File.OpenRead(Preferences.filePath))
            {
                // The administrator reads everything: there is no unreadable file to show here.
                return;
            }
        }
        catch (UnauthorizedAccessException)
        {
        }
        Preferences.Forget();
        Assert.Equal(0, Preferences.GetInt("stickers"));
        Assert.True(File.Exists(Preferences.filePath + ".corrupt"));
        Assert.Single(world.log.warnings);
    }

    [Theory]
    [InlineData("/srv/config", "/srv/config/game")]
    [InlineData("relative/config", null)]
    [InlineData("", null)]
    public void The_default_folder_follows_XDG_CONFIG_HOME_when_it_is_absolute(string xdg, string? expected)
    {
        // The variable belongs to the whole process, so the old value is kept and put back in
        // finally even if the assertion fails. A null previous value removes the variable again.
        string? previous = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdg);
        try
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A null in the data means that the variable is ignored and the folder falls back to
            // .config/game under the user's profile.
            Assert.Equal(expected ?? Path.Combine(home, ".config", "game"), Preferences.DefaultDirectory());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", previous);
        }
    }
}
