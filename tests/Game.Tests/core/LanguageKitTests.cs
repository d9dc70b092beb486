/*
 * Checks how the game's language is chosen, stored, changed and passed on to texts and pictures.
 * Launch builds a manager with a language kit for a given device language, and a test sets the
 * stored preference before calling it when it wants a known start. Calling Launch twice in one
 * world stands for a restart. Later steps go through the kit: toggling stores the new language and
 * raises the event, while text collections look up the current language themselves.
 */
using Kidloom.Engine.Platform;
using Kidloom.Engine.Storage;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.core;

public class LanguageKitTests
{
    private static LanguageKit Launch(SystemLanguage device)
    {
        // Set before the kit exists, so detection sees this device whenever the kit reads it.
        Application.systemLanguage = device;
        var go = new GameObject("GameManager");
        GameManager manager = go.AddComponent<GameManager>();
        // The kit is handed to the manager because other code finds the current language through
        // the manager, not through a reference to the kit.
        manager.languageKit = go.AddComponent<LanguageKit>();
        return manager.languageKit;
    }

    [Theory]
    [InlineData(SystemLanguage.Catalan, SupportedLanguage.Spanish, "Spanish")]
    [InlineData(SystemLanguage.Basque, SupportedLanguage.Spanish, "Spanish")]
    [InlineData(SystemLanguage.Spanish, SupportedLanguage.Spanish, "Spanish")]
    [InlineData(SystemLanguage.Portuguese, SupportedLanguage.English, "")]
    [InlineData(SystemLanguage.English, SupportedLanguage.English, "English")]
    [InlineData(SystemLanguage.German, SupportedLanguage.Chinese, "Chinese")]
    public void First_launch_picks_from_the_device_and_the_second_launch_keeps_it(SystemLanguage device, SupportedLanguage expected, string stored)
    {
        using var world = new TestWorld();
        // Catalan and Basque map to Spanish and Portuguese to English, while German, which has no
        // match, lands on Chinese and not on English.
        Assert.Equal(expected, Launch(device).GetLanguage());
        // Must come before Forget below, so that the second launch has a saved choice to read.
        Preferences.Save();
        Assert.Equal(stored, Preferences.GetString(LanguageKit.PreferenceKey, ""));

        // A restart on the same device reads the stored choice.
        Preferences.Forget();
        Assert.Equal(expected, Launch(device).GetLanguage());
    }

    [Fact]
    public void Toggling_cycles_English_Chinese_Spanish_and_stores_each_and_announces_it()
    {
        using var world = new TestWorld();
        // Without a stored choice the German device would start in Chinese, and the cycle below
        // would begin one step later.
        Preferences.SetString(LanguageKit.PreferenceKey, "English");
        LanguageKit kit = Launch(SystemLanguage.German);
        var heard = new List<SupportedLanguage>();
        kit.onLanguagePreferenceChanged += heard.Add;
        var stored = new List<string>();
        // Three toggles make a full circle from English back to English, which also covers the
        // wrap at the end of the list.
        for (int i = 0; i < 3; i++)
        {
            kit.ToggleLanguage();
            stored.Add(Preferences.GetString(LanguageKit.PreferenceKey));
        }
        Assert.Equal(new[] { "Chinese", "Spanish", "English" }, stored);
        Assert.Equal(new[] { SupportedLanguage.Chinese, SupportedLanguage.Spanish, SupportedLanguage.English }, heard);
    }

    [Fact]
    public void A_stored_language_outside_the_list_leaves_English_without_detecting()
    {
        using var world = new TestWorld();
        // The device is Spanish, so an English result shows that the unknown value stopped
        // detection; the value itself is left in place and not overwritten.
        Preferences.SetString(LanguageKit.PreferenceKey, "French");
        Assert.Equal(SupportedLanguage.English, Launch(SystemLanguage.Spanish).GetLanguage());
        Assert.Equal("French", Preferences.GetString(LanguageKit.PreferenceKey));
    }

    [Fact]
    public void Localized_text_replaces_line_markers_also_in_the_fallback_and_an_empty_collection_is_empty()
    {
        using var world = new TestWorld();
        Preferences.SetString(LanguageKit.PreferenceKey, "Chinese");
        // The returned kit is not needed, but localizedText takes the language from the manager
        // this call creates.
        Launch(SystemLanguage.English);
        var texts = new LocalizedTextCollection(
            new LocalizationText(SupportedLanguage.English, "Ask a<n>grown-up"),
            new LocalizationText(SupportedLanguage.Chinese, "请<n>家长"));
        Assert.Equal("请\n家长", texts.localizedText);
        // The collection has no Spanish entry, so this lookup falls back to the English text.
        Assert.Equal("Ask a\ngrown-up", texts.TextFor(SupportedLanguage.Spanish));
        // Checked before the empty collection is used, so the message has to come from the Spanish
        // lookup above.
        Assert.Contains(world.log.lines, l => l.message == "Localized Text Not Found");
        Assert.Equal("", new LocalizedTextCollection().localizedText);
    }

    [Fact]
    public void Texts_follow_the_language_and_pictures_change_except_for_chinese()
    {
        using var world = new TestWorld();
        Preferences.SetString(LanguageKit.PreferenceKey, "English");
        LanguageKit kit = Launch(SystemLanguage.English);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Kidloom.Engine.UI.Canvas>();
        var label = new GameObject("Label");
        label.transform.SetParent(canvas.transform, false);
        Kidloom.Engine.UI.Text text = label.AddComponent<Kidloom.Engine.UI.Text>();
        ChangeTextWithLanguage follower = label.AddComponent<ChangeTextWithLanguage>();
        follower.localizedTextCollection = new LocalizedTextCollection(
            new LocalizationText(SupportedLanguage.English, "Hello"),
            new LocalizationText(SupportedLanguage.Chinese, "你好"),
            new LocalizationText(SupportedLanguage.Spanish, "Hola"));
        // Applied by hand for the first text; the changes further down come only from toggling the
        // language.
        follower.Apply();
        Assert.Equal("Hello", text.text);

        var english = Kidloom.Engine.Rendering.Sprite.Create(new Kidloom.Engine.Rendering.Texture2D(4, 4, "en"));
        var spanish = Kidloom.Engine.Rendering.Sprite.Create(new Kidloom.Engine.Rendering.Texture2D(8, 4, "es"));
        var picture = new GameObject("Picture");
        Kidloom.Engine.Rendering.SpriteRenderer renderer = picture.AddComponent<Kidloom.Engine.Rendering.SpriteRenderer>();
        renderer.sprite = english;
        ChangeImageWithLanguage swap = picture.AddComponent<ChangeImageWithLanguage>();
        swap.englishSprite = english;
        swap.spanishSprite = spanish;
        // Gives the added components a frame to start before the first language change is
        // announced.
        world.Step();

        kit.ToggleLanguage();
        Assert.Equal("你好", text.text);
        // Only English and Spanish sprites are given, so Chinese keeps the picture shown before
        // it.
        Assert.Same(english, renderer.sprite);
        kit.ToggleLanguage();
        Assert.Equal("Hola", text.text);
        Assert.Same(spanish, renderer.sprite);
    }
}
