/*
 * Covers the services around the game loop: opening web addresses, choosing a language from the
 * environment, seeded random numbers, the platform flag and quality levels. Much of this state is
 * static and outlives a test, so tests swap a handler, platform or subscription in and put it back
 * in a finally block, even when an assertion fails. Where warnings matter, a TestWorld supplies
 * the log they are counted in. Language detection takes its variables and culture as arguments and
 * so needs no such care.
 */
using System.Globalization;
using Kidloom.Engine.Platform;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Platform;

public class PlatformTests
{
    /// <summary>
    /// Only an explicit http or https scheme passes, in upper or lower case; a bare host name is
    /// refused rather than completed. An accepted address must reach the handler exactly as
    /// written, and a refused one leaves one warning.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/A?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OpenURL_hands_only_http_and_https_addresses_to_the_host(string url, bool handedOn)
    {
        using var world = new TestWorld();
        // As a windowed run without --no-links: addresses may reach the desktop.
        Application.handsAddressesToDesktop = true;
        var opened = new List<string>();
        Func<string, bool> previous = Application.openUrlHandler;
        Application.openUrlHandler = u =>
        {
            opened.Add(u);
            return true;
        };
        try
        {
            Application.OpenURL(url);
        }
        finally
        {
            Application.openUrlHandler = previous;
        }
        Assert.Equal(handedOn ? new[] { url } : Array.Empty<string>(), opened);
        Assert.Equal(handedOn ? 0 : 1, world.log.warnings.Count());
    }

    [Fact]
    public void A_headless_run_traces_an_address_but_hands_nothing_to_the_desktop()
    {
        using var world = new TestWorld();
        // Other tests here set this flag to true and leave it so; this assertion therefore also
        // requires a new TestWorld to start with it false.
        Assert.False(Application.handsAddressesToDesktop, "headless runs never open a browser");
        var opened = new List<string>();
        Func<string, bool> previous = Application.openUrlHandler;
        var traced = new List<string>();
        Kidloom.Engine.Diagnostics.Trace.sink = new UrlRecorder(traced);
        try
        {
            Application.openUrlHandler = u =>
            {
                opened.Add(u);
                return true;
            };
            Application.OpenURL("https://example.org/help");
            // Refused before tracing, so it must be missing from the trace as well as from the
            // handler's list.
            Application.OpenURL("file:///etc/passwd");
        }
        finally
        {
            Application.openUrlHandler = previous;
            Kidloom.Engine.Diagnostics.Trace.sink = null;
        }
        Assert.Empty(opened);
        Assert.Equal(["https://example.org/help"], traced);
    }

    private sealed class UrlRecorder(List<string> lines) : Kidloom.Engine.Diagnostics.ITraceSink
    {
        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            // Other kinds of trace event are dropped, as the test compares the whole list and an
            // unrelated line would break it.
            if (kind == "url") lines.Add(value1!);
        }
    }

    [Fact]
    public void A_host_that_cannot_open_an_address_is_logged_not_thrown()
    {
        using var world = new TestWorld();
        Application.handsAddressesToDesktop = true;
        Func<string, bool> previous = Application.openUrlHandler;
        try
        {
            // The handler has two ways to fail, returning false and throwing. Each must end as one
            // warning, which makes the two counted below; an exception escaping OpenURL would fail
            // the test.
            Application.openUrlHandler = _ => false;
            Application.OpenURL("https://example.org");
            Application.openUrlHandler = _ => throw new InvalidOperationException("no browser");
            Application.OpenURL("https://example.org");
        }
        finally
        {
            Application.openUrlHandler = previous;
        }
        Assert.Equal(2, world.log.warnings.Count());
    }

    /// <summary>
    /// The order is LANGUAGE, LC_ALL, LC_MESSAGES, LANG, and only LANGUAGE is exercised as a
    /// colon-separated list. Empty values, C and POSIX name no language and are passed over, so the
    /// row with "", C and POSIX falls through to ja_JP in LANG. Encoding and modifier suffixes are
    /// ignored, as in eu_ES@euro. Chinese also needs the region or script: TW and Hant give
    /// Traditional, CN gives Simplified.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", null, null, null, SystemLanguage.Spanish)]
    [InlineData(null, "fr_FR.UTF-8", "de_DE.UTF-8", "en_US.UTF-8", SystemLanguage.French)]
    [InlineData(null, null, "de_DE.UTF-8", "en_US.UTF-8", SystemLanguage.German)]
    [InlineData(null, null, null, "pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("ca:es", null, null, "en_US.UTF-8", SystemLanguage.Catalan)]
    // An entry we do not know gives way to the next one in the list, then to the next variable.
    [InlineData("eo:it", null, null, "en_US.UTF-8", SystemLanguage.Italian)]
    [InlineData(":nl", null, null, null, SystemLanguage.Dutch)]
    [InlineData("", "C", "POSIX", "ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData(null, "C.UTF-8", null, "eu_ES@euro", SystemLanguage.Basque)]
    [InlineData("zh_TW", null, null, null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.GB2312", null, null, null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-HK", null, null, null, SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, null, "gl_ES", SystemLanguage.Galician)]
    public void System_language_comes_from_the_locale_variables_in_order(string? language, string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        // A dictionary stands in for the process environment, which stays untouched. The invariant
        // culture maps to Unknown, so the fallback cannot produce an expected language by
        // accident.
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, LocaleLanguage.Detect(name => env.GetValueOrDefault(name), CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("", SystemLanguage.Unknown)]
    public void With_no_locale_variables_the_culture_decides(string culture, SystemLanguage expected)
    {
        CultureInfo info = culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture);
        Assert.Equal(expected, LocaleLanguage.Detect(_ => null, info));
    }

    [Fact]
    public void Random_ranges_keep_to_their_ends_and_a_seed_repeats_the_sequence()
    {
        // A fixed seed makes the checks below repeatable, including those that depend on how the
        // draws spread.
        Random.InitState(1234);
        var seen = new HashSet<int>();
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            // The integer range leaves out its upper end: 0 to 3 yields 0, 1 and 2, and all three
            // must turn up.
            int n = Random.Range(0, 3);
            Assert.InRange(n, 0, 2);
            seen.Add(n);
            float f = Random.Range(-2f, 2f);
            Assert.InRange(f, -2f, 2f);
            lowest = MathF.Min(lowest, f);
            highest = MathF.Max(highest, f);
            float v = Random.value;
            Assert.InRange(v, 0f, 1f);
            Assert.True(Random.insideUnitSphere.LengthSquared() <= 1f);
        }
        Assert.Equal(3, seen.Count);
        // Each outer 0.01 is 1/400 of the range, so 20000 even draws put about 50 in it; missing
        // either end would mean the range is cut short.
        Assert.True(lowest < -1.99f && highest > 1.99f);
        // With equal ends the integer range would be empty, as its upper end is excluded; the
        // shared value comes back instead.
        Assert.Equal(5, Random.Range(5, 5));
        Assert.Equal(1.5f, Random.Range(1.5f, 1.5f));

        static float[] Draw()
        {
            var values = new float[8];
            // Integer and float draws alternate, so the comparison shows that the seed governs
            // both kinds. Nothing else may draw between InitState and Draw, or the sequence would
            // shift.
            for (int i = 0; i < values.Length; i++) values[i] = i % 2 == 0 ? Random.Range(0, 1000) : Random.Range(0f, 1f);
            return values;
        }
        Random.InitState(42);
        float[] first = Draw();
        Random.InitState(42);
        Assert.Equal(first, Draw());
        Random.InitState(43);
        Assert.NotEqual(first, Draw());
    }

    [Fact]
    public void Desktop_platforms_are_not_mobile()
    {
        RuntimePlatform previous = Application.platform;
        try
        {
            foreach (RuntimePlatform p in Enum.GetValues<RuntimePlatform>())
            {
                Application.platform = p;
                Assert.Equal(p is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer, Application.isMobilePlatform);
            }
        }
        finally
        {
            Application.platform = previous;
        }
        // Runs after the restore, so it checks the platform the tests really run on.
        Assert.False(Application.isMobilePlatform);
    }

    [Fact]
    public void Quality_levels_clamp_with_a_warning_and_reset_with_the_engine()
    {
        using (var world = new TestWorld())
        {
            int changes = 0;
            void OnChanged() => changes++;
            QualitySettings.changed += OnChanged;
            try
            {
                // The top level is the default. The count of three changes below needs that top
                // level to differ from 1, so at least three quality names must exist.
                Assert.Equal(QualitySettings.names.Length - 1, QualitySettings.GetQualityLevel());
                QualitySettings.SetQualityLevel(1);
                Assert.Equal(1, QualitySettings.level);
                QualitySettings.SetQualityLevel(1);
                QualitySettings.SetQualityLevel(-3);
                Assert.Equal(0, QualitySettings.level);
                QualitySettings.SetQualityLevel(99);
                Assert.Equal(QualitySettings.names.Length - 1, QualitySettings.level);
                // The three changes are top to 1, 1 to 0 (from -3) and 0 to top (from 99). Setting
                // 1 again raises no event, and only the two clamped calls warn.
                Assert.Equal(3, changes);
                Assert.Equal(2, world.log.warnings.Count());
                // Leaves the lowest level behind, so that finding the top level in the next world
                // proves a reset.
                QualitySettings.SetQualityLevel(0);
            }
            finally
            {
                // The event is static and would otherwise go on calling this handler in later
                // tests.
                QualitySettings.changed -= OnChanged;
            }
        }
        using var fresh = new TestWorld();
        Assert.Equal(QualitySettings.names.Length - 1, QualitySettings.level);
    }
}
