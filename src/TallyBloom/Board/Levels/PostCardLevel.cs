/*
 * Plays one cell of a post card, whose CellKey leads to the stored row id and, behind prefixes, to
 * the boards. The difficulty steers which row DrawnLevel.ChooseRow gets through DrawRow, and also
 * names the level. Resume may replace it from a save, and Complete clears the cell's stored state
 * before it reports the win to the activity.
 */
using TallyBloom.LiveOps.Events;

namespace TallyBloom.Board.Levels;

/// <summary>The level behind one cell of a post card.</summary>
public sealed class PostCardLevel(ActivityBase _activity, int _page, int _levelIndex, int difficult, Vector2 _postCardPos)
    : DrawnLevel(_activity.CellKey(_page, _levelIndex), LocalStorage.GetInt(_activity.CellKey(_page, _levelIndex)))
{
    private const string ProgressSuffix = "_progress";

    public ActivityBase Activity => _activity;

    /// <summary>1 easy to 4 expert.</summary>
    public int Difficulty { get; private set; } = difficult;

    /// <summary>The world position of the cell that the level was started from.</summary>
    public Vector2 CellPosition => _postCardPos;

    public override LevelType Type => LevelType.post_card;

    public override string Title => NameOf(Difficulty);

    public override string SaveKey => MergeController.POST_CARD_KEY + Key;

    public override string OriginalKey => MergeController.POST_CARD_ORIGINAL + Key;

    internal override (string Whole, string Lead, string Tail) Heading => (Title, "", Title);

    /// <summary>
    /// Values outside 1 to 4 still get a name: 0 reads as easy and 5 as expert.
    /// </summary>
    public static string NameOf(int difficulty) => LocaleManager.L(difficulty switch
    {
        <= 1 => EnumTextKey.difficulty_easy,
        2 => EnumTextKey.difficulty_medium,
        3 => EnumTextKey.difficulty_hard,
        _ => EnumTextKey.difficulty_expert,
    });

    internal void LogPlay() => LogManager.Instance.logPostCardPlay(_activity.getActivityId(), _page, _levelIndex, Difficulty, 0);

    internal override TableLevel? FindRow(int id) => TableManager.getPostCardTableLevel(id);

    internal override void Resume(SavedBoard saved)
    {
        base.Resume(saved);
        // SavedBoard reads a difficulty of 0 or less as null, and then the constructor's value
        // stays. A saved 3 over a 1 changes the title and the logged difficulty too.
        Difficulty = saved.Difficulty ?? Difficulty;
    }

    internal override void ReportProgress(int percent) => ActivityManager.Instance.updatePostCardProgress(Key, percent);

    internal override void AnnounceExit() => EventManager.Instance.TriggerEvent(EventManager.Keys.PostCardLevelExit);

    internal override void Complete()
    {
        base.Complete();
        // Key holds the drawn row id, which the base leaves in place; without this, a new level
        // for the cell would start from the row just won.
        LocalStorage.DeleteKey(Key);
        LocalStorage.DeleteKey(Key + ProgressSuffix);
        _activity.finishLevel(_page, _levelIndex);
        _activity.Winnings.Owe(_page);
        LogManager.Instance.logPostCardWin(_activity.getActivityId(), _page, _levelIndex, Difficulty, 0);
    }

    private protected override TableLevel? DrawRow(int campaignLevel) =>
        TableManager.getOnePostCardTableLevel(campaignLevel, Difficulty);
}
