/*
 * Draws one cell in its difficulty's look, in the selected look with a looping pulse, or not at
 * all once it is won. The owning PostCardItem makes the choice: a click only hands the cell to
 * setSelectGrid, which calls setSelect on the old cell and the new one. Sprites come through that
 * page too, so init stores its arguments before it dresses the cell.
 */
using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>One level of a page. It hides its part of the picture until it is won, and breathes while it is selected.</summary>
public sealed class PostCardGridItem : Component
{
    /// <summary>The look that a selected cell has in place of its difficulty's.</summary>
    private const int SelectedLook = 0;
    private const float BreathPause = 0.3f;

    private static readonly Color SelectedProgress = Color.FromBytes(20, 70, 255);

    /// <summary>
    /// Indexed by look: 0 is the selected one, 1 to 4 are the difficulties that EventConfig.FaultOf
    /// accepts. The same number ends the sprite's name in Dress.
    /// </summary>
    private static readonly Color[] difficultColor =
    [
        Color.White,
        Color.FromBytes(9, 177, 72),
        Color.FromBytes(255, 137, 21),
        Color.FromBytes(103, 58, 216),
        Color.FromBytes(226, 83, 75),
    ];

    [Bind] private Node rootNode = null!;
    [Bind] private Node rootGroup = null!;
    [Bind] private Image gridBack = null!;
    [Bind] private Image lockImage = null!;
    [Bind] private Node progressNode = null!;
    [Bind] private Image progressImage = null!;
    [Bind] private Button button = null!;

    private PostCardItem _controller = null!;
    private ActivityBase _activity = null!;
    private int _page;
    private int _levelIndex;
    private int _difficult;
    private bool _finish;
    private Tween? breathSeq;

    public static PostCardGridItem? createGridItem(Template? template, Node parent) =>
        EventScreens.Create<PostCardGridItem>(template, parent);

    public void init(PostCardItem card, int difficult, float gridSize, int levelIndex, ActivityBase activity, int page)
    {
        (_controller, _difficult, _levelIndex, _activity, _page) = (card, difficult, levelIndex, activity, page);
        rootNode.Size = new Vector2(gridSize);
        setDifficult();
        refreshProgress();
    }

    public int getLevelIndex() => _levelIndex;

    public int getDifficult() => _difficult;

    public bool isFinish() => _finish;

    /// <summary>
    /// Hidden by transparency, with the node left active. Nothing here turns the flag back, so
    /// refreshLevel passes the cell over from now on.
    /// </summary>
    public void setFinish() => (_finish, rootGroup.Alpha, button.Interactable) = (true, 0, false);

    public void setDifficult() => Dress(_difficult, difficultColor[_difficult]);

    public void setSelect(bool selected)
    {
        // The pulse loops until stopped and may be caught at any size, such as 0.9, so the scale
        // is put back to 1.
        breathSeq?.Stop();
        lockImage.Node.SetScale(1);
        if (!selected)
        {
            setDifficult();
            return;
        }

        Dress(SelectedLook, SelectedProgress);
        // One round takes 0.2 + 0.3 + 0.4 + 0.3 + 0.2 = 1.4 seconds and ends at scale 1, so the
        // loop restarts without a jump.
        breathSeq = lockImage.Animate()
            .ScaleTo(0.9f, 0.2f, Ease.Linear).Wait(BreathPause)
            .ScaleTo(1.1f, 0.4f, Ease.Linear).Wait(BreathPause)
            .ScaleTo(1, 0.2f, Ease.Linear).Loop();
    }

    /// <summary>Shows how far the cell's unfinished board has got, if it has got anywhere.</summary>
    public void refreshProgress()
    {
        var percent = ActivityManager.Instance.getPostCardProgress(_activity.CellKey(_page, _levelIndex));
        progressNode.Active = percent != 0;
        // A progress of 45 fills 0.45 of the image.
        progressImage.FillAmount = percent / 100f;
    }

    [Handler] private void onClick() => _controller.setSelectGrid(this);

    private void Dress(int look, Color progress)
    {
        gridBack.Sprite = _controller.getSpriteByName($"activity_difficult_back{look}");
        (lockImage.Color, progressImage.Color) = (difficultColor[look], progress);
    }
}
