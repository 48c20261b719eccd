/*
 * Ties the board to campaign play, with the profile as the one holder of the level number. Id asks
 * the profile on each read, so the title, the layers and ChooseRow follow it, and Resume switches
 * level by writing the saved number there rather than keeping a copy.
 */
namespace TallyBloom.Board.Levels;

/// <summary>The level that the player has reached.</summary>
public sealed class CampaignLevel : LevelVariant
{
    public override LevelType Type => LevelType.normal;

    public override int Id => ProfileManager.Instance.getCurLevel();

    public override string Title => LocaleManager.LFormat(EnumTextKey.level_number, Id);

    public override string SaveKey => MergeController.STORAGE_MAP_KEY;

    /// <summary>What the last win earned.</summary>
    public CampaignWinnings Winnings { get; private set; } = new();

    internal override (string Whole, string Lead, string Tail) Heading =>
        (Title, LocaleManager.L(EnumTextKey.level_number2), $"{Id}");

    public override int[] DrawIce() => TableManager.getTableIce().getIceLayers(Id);

    public override int[] DrawGrass(IReadOnlyCollection<int>? flowerColumns = null) =>
        TableManager.getTableGrass().getGrassLayers(Id, flowerColumns);

    /// <summary>
    /// An id of 0 or less gives null without asking the table, and SavedBoard.Load returns no board
    /// when the row is null.
    /// </summary>
    internal override TableLevel? FindRow(int id) => id > 0 ? TableManager.getTableLevel(id) : null;

    internal override TableLevel? ChooseRow() => FindRow(Id);

    internal override void Resume(SavedBoard saved) => ProfileManager.Instance.updateCurLevel(saved.Level);

    internal override void Complete()
    {
        base.Complete();
        Winnings = CampaignWinnings.Earn(Id);
    }
}
