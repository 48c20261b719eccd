namespace TallyBloom.Flow.Rewards;

/// <summary>The chests of a won campaign level. They are owed from the win on, several popups before they open.</summary>
/// <param name="IsRepeat">The campaign's last level can be won again and again, but its chests open only the first time.</param>
public sealed record CampaignWinnings(OwedChest? LevelChest = null, OwedChest? StageChest = null, bool IsRepeat = false)
{
    private const string PassMaxLevelKey = "passMaxLevel";

    /// <summary>Call it once, in the frame that records the win.</summary>
    public static CampaignWinnings Earn(int level)
    {
        if (level <= 0 || TableManager.getLevelChestItem(level) is not { gap: > 0 } rule) return new CampaignWinnings();

        if (level >= ProfileManager.Instance.getConfigMaxLevel())
        {
            if (LocalStorage.GetInt(PassMaxLevelKey) >= level) return new CampaignWinnings(IsRepeat: true);

            LocalStorage.SetInt(PassMaxLevelKey, level);
        }

        var finished = TableManager.getStageConfig().stageItems.Values.FirstOrDefault(stage => stage.maxLevel == level);
        return new CampaignWinnings(
            level % rule.gap == 0 ? new OwedChest(rule.getItems(level), BoxController.LevelChest) : null,
            finished is null ? null : new OwedChest(finished.items, BoxController.StageChest));
    }
}
