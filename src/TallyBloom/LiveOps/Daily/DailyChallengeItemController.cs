using System.Globalization;

namespace TallyBloom.LiveOps.Daily;

/// <summary>One cell of the calendar: a day of the month shown, or a blank before or after it.</summary>
public sealed class DailyChallengeItemController : Component
{
    private static readonly Color NormalColor = Color.FromBytes(101, 74, 146);
    private static readonly Color FutureColor = Color.FromBytes(198, 196, 216);
    private static readonly Color SelectedOutline = Color.FromBytes(71, 44, 140);
    private const float SelectedOutlineWidth = 4;

    [Bind] private Label dateLabel = null!;
    [Bind] private Node content = null!;
    [Bind] private Image selectImage = null!;
    [Bind] private Image passedDayImage = null!;
    [Bind] private Node progressNode = null!;
    [Bind] private Image progressImage = null!;

    private DailyChallengeController _controller = null!;
    private int _index;
    private DateTime _dateTime;

    private bool IsFuture => _dateTime > TimeUtil.getToday();

    public void init(int index, DailyChallengeController controller) => (_index, _controller) = (index, controller);

    /// <param name="firstDayOfWeek">The column of the 1st, from 0 for Sunday.</param>
    /// <param name="totalDay">Days from the 1st to the last: one less than the month has.</param>
    public void refreshUI(DateTime monthFirst, int firstDayOfWeek, int totalDay, DateTime recommendDate)
    {
        var daysIn = _index - firstDayOfWeek;
        content.Active = daysIn >= 0 && daysIn <= totalDay;
        if (!content.Active) return;

        _dateTime = monthFirst.AddDays(daysIn);
        dateLabel.Text = _dateTime.Day.ToString(CultureInfo.InvariantCulture);
        setToday(false);
        if (_dateTime == recommendDate) _controller.onSelectDay(this);

        var daily = DailyChallengeManager.Instance;
        var level = IsFuture ? 0 : daily.LevelOf(_dateTime);
        var progress = daily.getProgress(DailyChallengeManager.KeyOf(_dateTime));
        passedDayImage.Node.Active = level < 0;
        progressNode.Active = level > 0 && progress >= 0;
        progressImage.FillAmount = progress / 100f;
    }

    public string getDateFormat() => _dateTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public DateTime getDate() => _dateTime;

    /// <summary>Gives the cell the look of the selected day, or takes it away.</summary>
    public void setToday(bool selected)
    {
        selectImage.Node.Active = selected;
        // White on the plum tile takes an edge of the tile's dark shade; ink on cream needs none.
        dateLabel.Color = selected ? Color.White : IsFuture ? FutureColor : NormalColor;
        dateLabel.OutlineColor = SelectedOutline;
        dateLabel.OutlineWidth = selected ? SelectedOutlineWidth : 0;
    }

    [Handler]
    private void onClick()
    {
        if (!IsFuture && !DailyChallengeManager.Instance.isLevelFinish(_dateTime)) _controller.onSelectDay(this);
    }
}
