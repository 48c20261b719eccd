/*
 * Holds the names by which AudioManager asks the resource manager for clips in the audio bundle. A
 * constant can be renamed freely, but its text must match the clip.
 */
namespace TallyBloom.Framework.Audio;

/// <summary>The clips of the sound bundle.</summary>
public static class AudioNames
{
    /// <summary>
    /// The track that AudioManager starts when the player switches music back on.
    /// </summary>
    public const string Bgm1 = "bgm_1";
    public const string Bgm2 = "bgm_2";
    public const string Popup = "popup";
    public const string Button = "button";
    public const string LevelWin = "level_win";
    public const string Fireworks = "fireworks";
    public const string Star = "star";
    public const string SkinRandom = "skin_random";
    public const string Hammer = "hammer";
    public const string Bomb = "bomb";
    /// <summary>
    /// This and the next three are the clips that AudioManager preloads. The text can differ from
    /// the constant: NumberMatch loads "number_merge".
    /// </summary>
    public const string NumberLineMatch = "number_line_remove";
    public const string NumberMatch = "number_merge";
    public const string NumberClick = "number_click";
    public const string Hint = "hint";
    public const string StageFinish = "stage_finish";
    public const string LevelComplete = "level_finish";
    public const string LevelFail = "level_fail";
    public const string CardChestOpen = "card_chest_open";
    public const string CardChestAppear = "card_chest_appear";
    public const string CardFly = "card_fly";
    public const string Slime = "slime";
    public const string CollectCoins = "collect_coins";
    public const string CollectItems = "collect_item";
    public const string Trophy = "trophy";
    public const string PostCardComplete = "postcard_complete";
}
