namespace TallyBloom.Flow.Home;

// Coins, energy, the level and the way to its chest.
public sealed partial class HomeController
{
    // The bar starts a little filled, and its far end lies under the chest.
    private const float ChestBarStart = 0.12f;
    private const float ChestBarSpan = 0.77f;

    [Bind] private CoinController coinCounter = null!;
    [Bind] private Label levelLabel = null!;
    [Bind] private Label energyLabel = null!;
    [Bind] private Label energyTimeLabel = null!;
    [Bind] private Node energyAddNode = null!;
    [Bind] private Node chestNode = null!;
    [Bind] private Image progressImage = null!;
    [Bind] private Label progressLabel = null!;

    private string? _energyFullText;

    private static ProfileManager Profile => ProfileManager.Instance;

    private void refreshLevel() => levelLabel.Text = LocaleManager.LFormat(EnumTextKey.level_number, Profile.getCurLevel());

    // Also the whole game's recovery clock and calendar: it keeps ticking behind the board, where it spares itself the texts.
    private void refreshTime()
    {
        refreshDailyDay();
        if (!Node.Active)
        {
            Profile.RecoverEnergy();
            return;
        }

        refreshEnergy();
        refreshDailyTime();
    }

    private void refreshEnergy()
    {
        var secondsLeft = Profile.RecoverEnergy();
        var isFull = Profile.getEnergy() >= Profile.energyMax;
        energyLabel.Text = Profile.getEnergy().ToString();
        energyAddNode.Active = !isFull;
        energyTimeLabel.Text = isFull
            ? _energyFullText ??= LocaleManager.L(EnumTextKey.energy_full)
            : TimeUtil.getLetterTime(secondsLeft);
    }

    private void refreshLevelChest()
    {
        var level = Profile.getCurLevel();
        var rule = TableManager.getLevelChestItem(level);
        chestNode.Active = rule is not null;
        if (rule is null) return;

        var gap = Math.Max(1, rule.gap);
        var levelsWon = (level + gap - 1) % gap;
        progressImage.FillAmount = ChestBarStart + ChestBarSpan * levelsWon / gap;
        progressLabel.Text = GameUtil.CountText(levelsWon, gap);
    }

    private void OnLanguageChanged()
    {
        _energyFullText = null;
        refreshLevel();
        refreshEnergy();
    }
}
