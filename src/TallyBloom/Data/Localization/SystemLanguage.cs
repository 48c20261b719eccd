namespace TallyBloom.Data.Localization;

/// <summary>A language, by the number that the player's choice is stored under.</summary>
public enum SystemLanguage
{
    Unknown = -1,
    Arabic = 1,

    /// <summary>Chinese with no script named; treated as Simplified.</summary>
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Polish = 27,
    Portuguese = 28,
    Spanish = 34,
    Thai = 36,
    Turkish = 37,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
