/*
 * Checks which language LocaleManager picks, how labels follow a switch and what is shown when a
 * table, key or placeholder is unusable. FixtureRun takes the device culture and holds the text
 * tables, which are written before Begin sets up the language and its texts. The last test turns
 * to event names, where a downloaded file goes before the packaged one.
 */
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Text;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Resources;

namespace TallyBloom.Tests.Data.Localization;

public sealed class LocaleTests
{
    /// <summary>
    /// A device language without a locale gives en, and zh-TW is told apart from zh-Hans-HK by
    /// script. The stored 30 matches no offered language, so the device's ja-JP decides.
    /// </summary>
    [Theory]
    [InlineData("de-AT", null, "de")]
    [InlineData("ru-RU", null, "en")]
    [InlineData("id-ID", null, "in_ID")]
    [InlineData("zh", null, "zh")]
    [InlineData("zh-TW", null, "zht")]
    [InlineData("zh-Hans-HK", null, "zh")]
    [InlineData("de-DE", 41, "zht")]
    [InlineData("ja-JP", 30, "jp")]
    public void TheStoredChoiceWinsOverTheDeviceAndStartingStoresNothing(string culture, int? stored, string expected)
    {
        using var run = new FixtureRun(culture);
        if (stored is { } number) LocalStorage.SetInt("key_language", number);

        LocaleManager.Instance.Init();

        Assert.Equal(expected, LocaleManager.Instance.CurrentLanguageName());
        // The key exists after Init only if the test stored it, so a language taken from the
        // device is not written down as the player's choice.
        Assert.Equal(stored is not null, LocalStorage.HasKey("key_language"));
    }

    [Fact]
    public void LabelsFollowASwitchAndKeepTheirTextWhenATableOrKeyIsMissing()
    {
        using var run = new FixtureRun();
        // The key appears twice and the first row wins.
        run.Texts("locale_en", ("common_play", "Play"), ("common_play", "Shadowed"));
        run.Texts("locale_jp", ("common_play", "プレイ"));
        Begin();
        var (play, other) = (Localised("common_play"), Localised("absent"));
        // The labels get their texts in the first frame, not when they are added.
        run.Step();
        Assert.Equal(("Play", "Own text"), (play.Text, other.Text));

        LocaleManager.Instance.SwitchTo(SystemLanguage.Japanese);
        Assert.Equal(("プレイ", "ja"), (play.Text, Typesetter.Current.Language));

        // There is no Korean table in this run, so the label keeps its Japanese text.
        LocaleManager.Instance.SwitchTo(SystemLanguage.Korean);
        Assert.Equal("プレイ", play.Text);

        // A language that is not offered falls back to English, and it is English, as 10, that
        // gets stored.
        LocaleManager.Instance.SwitchTo((SystemLanguage)30);
        Assert.Equal(("Play", 10), (play.Text, LocalStorage.GetInt("key_language")));
        Assert.Equal("common_ok is not found", LocaleManager.L(EnumTextKey.common_ok));

        // "Own text" marks a label that LocaleText has left alone, as it does for an absent key.
        static Label Localised(string key)
        {
            var node = new Node(key, App.Current.Scene.Root);
            node.Add(new LocaleText { key = key });
            return node.Add(new Label { Text = "Own text" });
        }
    }

    /// <summary>
    /// 1200 has no thousands separator, where Turkish formatting would give 1.200. The Arabic text
    /// loses its vowel marks and keeps Latin digits. An unclosed placeholder, or one with no
    /// argument to match, is shown instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "tr", "{0}. seviye", "1200. seviye")]
    [InlineData("ar-SA", "ar", "مُسْتَوَى {0}", "مستوى 1200")]
    [InlineData("th-TH", "th", "Level {0", "Level {0")]
    [InlineData("en-GB", "en", "Level {1}", "Level {1}")]
    public void NumbersArePlainAndABrokenPlaceholderShowsAsItIs(string culture, string code, string text, string expected)
    {
        using var run = new FixtureRun(culture);
        run.Texts("locale_" + code, ("level_number", text));
        Begin();

        Assert.Equal(expected, LocaleManager.LFormat(EnumTextKey.level_number, 1200));
    }

    [Theory]
    [InlineData("""[{"key": "alps", "value": "Downloaded"}]""", "Downloaded", 0)]
    [InlineData("<html>", "Packaged", 1)]
    public void EventNamesComeFromTheDownloadUnlessItIsDamaged(string download, string expected, int errors)
    {
        using var run = new FixtureRun();
        run.Texts("activity_en", ("alps", "Packaged"));
        // The download must be on disk before the first name is asked for.
        ResUtil.SaveFile(ResUtil.PersistDataPath + "Config/activity_en.json", System.Text.Encoding.UTF8.GetBytes(download));

        Assert.Equal((expected, ""), (TableManager.getActivityNameByKey("alps"), TableManager.getActivityNameByKey("absent")));
        Assert.Equal(errors, run.Log.Errors.Count);
    }

    /// <summary>
    /// Init settles the language, which ResetTexts then has to know, so their order matters.
    /// </summary>
    private static void Begin()
    {
        LocaleManager.Instance.Init();
        LocaleManager.Instance.ResetTexts();
    }
}
