/*
 * Names the families to try for a character's script; FontChain takes the first installed one that
 * covers the character. Only Han depends on the language, because its characters are shared
 * between languages that draw them differently.
 */
namespace TallyBloom.Engine.Text.Fonts;

/// <summary>The families that suit each script, for Linux, Windows and macOS in that order.</summary>
internal static class ScriptFamilies
{
    private static readonly string[] Arabic = ["Noto Sans Arabic", "Segoe UI", "Geeza Pro"];
    private static readonly string[] Thai = ["Noto Sans Thai", "Leelawadee UI", "Thonburi"];
    private static readonly string[] Japanese = ["Noto Sans CJK JP", "Yu Gothic UI", "Meiryo", "Hiragino Sans"];
    private static readonly string[] Korean = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"];
    private static readonly string[] Simplified = ["Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC"];
    private static readonly string[] Traditional = ["Noto Sans CJK TC", "Microsoft JhengHei UI", "PingFang TC"];

    /// <summary>
    /// Han tries the language's own list first, then the rest, so "ja" names the Japanese families
    /// twice, harmlessly. Unlisted scripts get nothing here.
    /// </summary>
    public static IEnumerable<string> For(Script script, string language) => script switch
    {
        Script.Arabic => Arabic,
        Script.Thai => Thai,
        Script.Kana => Japanese,
        Script.Hangul => Korean,
        Script.Han => [.. HanOf(language), .. Simplified, .. Traditional, .. Japanese],
        _ => [],
    };

    /// <summary>
    /// Case is ignored: "zh-TW" and "zh-Hant-HK" give Traditional, "zh-CN" and "en" Simplified.
    /// </summary>
    private static string[] HanOf(string language) => language.ToLowerInvariant().Split('-') switch
    {
        ["ja", ..] => Japanese,
        ["ko", ..] => Korean,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Traditional,
        _ => Simplified,
    };
}
