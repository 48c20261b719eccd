/*
 * Builds the contents of the trophy list and the post-card list by stacking headings and rows
 * downwards. Append places each piece at the current end of the content and lengthens it, so the
 * order of calls is the order on screen. CellsFor matches a row's cells with their values, and
 * FinishList closes each list once its rows are in.
 */
using System.Globalization;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.Trophies;

// The two lists: a heading for each year, then its rows. Both run from the newest at the top.
public sealed partial class DailyChallengeAchievementController
{
    private const int MonthsPerYear = 12;
    private const int MonthsPerRow = 2;
    private const int itemsHeight = 504;
    private const int spacing = 25;
    private const int TrophyHeadingHeight = 130;

    /// <summary>
    /// Must not exceed the number of cells in the row's template, because CellsFor drops values
    /// that have no cell; the same holds for MonthsPerRow.
    /// </summary>
    private const int rowItem = 3;
    private const int activityRowHeight = 370;
    private const int PostCardSpacing = 5;
    private const int PostCardHeadingHeight = 105;
    private const int PostCardFooterHeight = 30;

    [Bind] private Template achievementRowPrefab = null!;
    [Bind] private Template yearPrefab = null!;
    [Bind] private Template activityRowPrefab = null!;

    /// <summary>Stands in for the post cards until the first is finished.</summary>
    [Bind] private Node emptyNode = null!;

    private void createAchiventmentView()
    {
        var today = TimeUtil.getToday();
        // The current year stops at the current month, so future months get no cell; earlier years
        // show all twelve.
        for (var year = today.Year; year >= DailyChallengeManager.FirstMonth.Year; year--)
            createYearView(year, year == today.Year ? today.Month : MonthsPerYear);

        FinishList(scrollView, 0);
    }

    private void createYearView(int year, int lastMonth)
    {
        AddHeading(scrollView, year.ToString(CultureInfo.InvariantCulture), TrophyHeadingHeight);
        // With lastMonth 5 the rows hold 5 and 4, then 3 and 2, then 1 alone with its spare cell
        // hidden.
        foreach (var months in Enumerable.Range(1, lastMonth).Reverse().Chunk(MonthsPerRow))
        {
            var row = Append(scrollView, achievementRowPrefab, itemsHeight + spacing);
            foreach (var (cell, month) in CellsFor<DailyChallengeAchievementItem, int>(row, months))
                cell.init(new DateTime(year, month, 1));
        }
    }

    private void createActivityView()
    {
        var history = ActivityManager.Instance.getFinishPostCard()
            .Select(entry => (Key: entry.Text("key", ""), Time: entry.Text("time", "")))
            .ToList();
        emptyNode.Active = history.Count == 0;
        // The year is the text after the last slash, or the whole text if there is none. GroupBy
        // keeps the order of first appearance, so reversing gives newest first only if the history
        // is stored oldest first.
        foreach (var year in history.GroupBy(entry => entry.Time.Split('/')[^1]).Reverse())
        {
            AddHeading(scrollView2, year.Key, PostCardHeadingHeight);
            foreach (var entries in year.Reverse().Chunk(rowItem))
            {
                var row = Append(scrollView2, activityRowPrefab, activityRowHeight + PostCardSpacing);
                foreach (var (cell, entry) in CellsFor<ActivityAchievementItem, (string Key, string Time)>(row, entries))
                    cell.init(this, entry.Key, entry.Time);
            }
        }

        FinishList(scrollView2, PostCardFooterHeight);
    }

    private void AddHeading(ScrollView list, string year, int height) =>
        Append(list, yearPrefab, height).GetInChildren<Label>()!.Text = year;

    private void FinishList(ScrollView list, int footerHeight)
    {
        // Adds the footer, then stretches a short list to at least the height of the view. It must
        // follow the last Append, which would otherwise place its row below the stretched end.
        list.Content.Size = list.Content.Size with { Y = Math.Max(list.Content.Size.Y + footerHeight, _viewHeight) };
        list.ScrollTo(0);
    }

    /// <summary>Adds a row under the others, and lengthens the list by it.</summary>
    private static Node Append(ScrollView list, Template template, int height)
    {
        var row = template.Instantiate(list.Content);
        row.Size = row.Size with { Y = height };
        // Uses the content height from before this row is added. From an empty list, a 130 heading
        // sits at -65 and the 529 row after it at -130 - 264.5 = -394.5.
        row.Position = new Vector2(0, -list.Content.Size.Y - height / 2f);
        list.Content.Size += new Vector2(0, height);
        return row;
    }

    /// <summary>Pairs a row's cells with what they show, and hides those left over.</summary>
    private static IEnumerable<(TCell, TValue)> CellsFor<TCell, TValue>(Node row, TValue[] values) where TCell : Component
    {
        var cells = row.GetAllInChildren<TCell>().ToList();
        // Runs as soon as CellsFor is called, not when the pairs are enumerated, because this is
        // not an iterator method.
        foreach (var spare in cells.Skip(values.Length)) spare.Node.Active = false;
        return cells.Zip(values);
    }
}
