using TallyBloom.LiveOps.Daily;

namespace TallyBloom.LiveOps.Trophies;

/// <summary>One month in the trophy room.</summary>
public sealed class DailyChallengeAchievementItem : Component
{
    [Bind] private Label monthLabel = null!;
    [Bind] private Label progressLabel = null!;
    [Bind] private Image trophyIcon = null!;

    /// <summary>The light that only an earned trophy stands in.</summary>
    [Bind] private Node shine = null!;

    public void init(DateTime date)
    {
        monthLabel.Text = Months.NameOf(date);
        shine.Active = Months.ShowTrophy(date, trophyIcon, progressLabel);
    }
}
