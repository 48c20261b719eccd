/*
 * Opens at the first page and lets the left and right buttons switch between the two, each page
 * showing only the button that leads to the other.
 */
namespace TallyBloom.LiveOps.Daily;

/// <summary>The daily challenge's two pages of help.</summary>
public sealed class DailyChallengeInfoController : UIPopupBase
{
    [Bind] private Node info1 = null!;
    [Bind] private Node info2 = null!;
    [Bind] private Button btnLeft = null!;
    [Bind] private Button btnRight = null!;

    public static void createAndPopup() => UIManager.Instance.OpenPopup<DailyChallengeInfoController>();

    public override void Open(object?[] args)
    {
        base.Open(args);
        ShowPage(0);
    }

    [Handler] private void onClickLeft() => ShowPage(0);

    [Handler] private void onClickRight() => ShowPage(1);

    [Handler] private void onClose() => Close();

    /// <summary>
    /// Each page shares its flag with the opposite button, so index 0 shows info1 with btnRight.
    /// </summary>
    private void ShowPage(int index)
    {
        info1.Active = btnRight.Node.Active = index == 0;
        info2.Active = btnLeft.Node.Active = index == 1;
    }
}
