/*
 * Covers where preferences are stored and what happens when that place or its file is unusual. The
 * folder cases call DefaultDirectory with explicit values, so they do not depend on the machine's
 * environment variables. The others run in a TestWorld, change the folder or file behind
 * Preferences, and call Forget where a file has to be read afresh. They then check both the values
 * returned and the number of warnings logged.
 */
using System.Text;
using Kidloom.Engine.Storage;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Storage;

/// <summary>What a new user's machine may hand the preferences: editors' byte-order marks, huge files, no home.</summary>
public class PreferencesEnvironmentTests
{
    /// <summary>
    /// The temp folder stands in as a home because DefaultDirectory answers null for a home that
    /// does not exist.
    /// </summary>
    private static readonly string s_existingHome = Path.GetTempPath();

    public static TheoryData<string?, string?, string?> Folders => new()
    {
        { "/srv/config", null, "/srv/config/game" },
        { "/srv/config", "/no/such/home", "/srv/config/game" },
        { null, s_existingHome, Path.Combine(s_existingHome, ".config", "game") },
        { "relative/config", s_existingHome, Path.Combine(s_existingHome, ".config", "game") },
        { null, null, null },
        { "", "", null },
        { null, "/no/such/home", null },
        { null, "relative/home", null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_folder_is_never_relative_to_where_the_program_started(string? xdg, string? home, string? expected) =>
        Assert.Equal(expected, Preferences.DefaultDirectory(xdg, home));

    [Fact]
    public void With_no_home_folder_values_live_in_memory_with_one_warning_and_nothing_is_written()
    {
        using var world = new TestWorld();
        // A relative path would resolve against the working folder, so comparing its entries
        // before and after shows a stray file.
        string[] before = Directory.GetFileSystemEntries(Directory.GetCurrentDirectory());
        Preferences.directory = "";
        Preferences.SetInt("stickers", 4);
        world.Step();
        Preferences.SetString("name", "Bo");
        world.Step(2);
        world.host.session.End();

        Assert.True(Preferences.inMemoryOnly);
        Assert.Equal(4, Preferences.GetInt("stickers"));
        Assert.Equal("Bo", Preferences.GetString("name"));
        // Two changes, three frames and the session's end all pass without storage, yet Single
        // allows one warning for the lot.
        Assert.Contains("in memory", Assert.Single(world.log.warnings), StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(Directory.GetCurrentDirectory()));
    }

    [Fact]
    public void A_file_an_editor_saved_with_a_byte_order_mark_is_read()
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(world.prefsDirectory);
        File.WriteAllText(Preferences.filePath, "{\"ints\":{\"stickers\":7},\"strings\":{\"name\":\"Ana\"}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Forget has to come after the file is written; values already in memory would otherwise
        // hide it.
        Preferences.Forget();

        Assert.Equal(7, Preferences.GetInt("stickers"));
        Assert.Equal("Ana", Preferences.GetString("name"));
        Assert.Empty(world.log.warnings);
    }

    /// <summary>
    /// The first size is one byte past the cap and tests the boundary; the second is 1 GiB, where
    /// reading the whole file would be costly.
    /// </summary>
    [Theory]
    [InlineData(Preferences.MaxFileBytes + 1)]
    [InlineData(1L << 30)]
    public void An_oversized_file_is_set_aside_unread_and_a_small_one_is_written_anew(long size)
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(world.prefsDirectory);
        // Sparse: no disk is spent, and reading it whole would cost the time and memory the cap saves.
        using (FileStream f = File.Create(Preferences.filePath)) f.SetLength(size);
        Preferences.Forget();

        Assert.Equal(-1, Preferences.GetInt("stickers", -1));
        Assert.Contains("larger than", Assert.Single(world.log.warnings), StringComparison.Ordinal);
        // An unchanged length under the new name shows that the file was moved as it was, not cut
        // or rewritten.
        Assert.Equal(size, new FileInfo(Preferences.filePath + ".corrupt").Length);

        Preferences.SetInt("stickers", 3);
        world.Step();
        Assert.True(new FileInfo(Preferences.filePath).Length < 1000);
        Preferences.Forget();
        Assert.Equal(3, Preferences.GetInt("stickers"));
        File.Delete(Preferences.filePath + ".corrupt");
    }
}
