/*
 * Shows how many of each booster the player holds. Refresh sets the level type and redraws all the
 * badges; after that, each stock event redraws only the badge it concerns. Counts are read from
 * the profile every time, so the bar keeps no stock of its own. The hint button differs from the
 * rest, since hints can be free or offered for an ad.
 */
namespace TallyBloom.Board.Boosters;

/// <summary>The five buttons under the board, whose badges follow the player's stock.</summary>
public sealed class BoosterBar : Component
{
    [Bind] private Node hammerGroup = null!;
    [Bind] private Node hammerRedDot = null!, bombRedDot = null!, exchangeRedDot = null!, undoRedDot = null!, tipsRedDot = null!;
    [Bind] private Label hammerLabel = null!, bombLabel = null!, exchangeLabel = null!, undoLabel = null!, tipsLabel = null!;
    [Bind] private Node unlimitedNode = null!;
    [Bind] private Node adHintNode = null!;
    [Bind] private Label adAddHintLabel = null!;

    /// <summary>
    /// Kept because the stock events bring no level type, yet refreshTips needs it to tell whether
    /// hints are free.
    /// </summary>
    private LevelType _levelType = LevelType.normal;

    /// <summary>On the first levels of the campaign, as far as remote configuration says.</summary>
    public bool HintsAreFree => Profile.AreHintsFree(_levelType);

    public Vector2 HintBadgePosition => tipsLabel.Node.WorldPosition;

    private static ProfileManager Profile => ProfileManager.Instance;

    public void Refresh(LevelType levelType)
    {
        // Set before refreshTips runs, which would otherwise judge free hints by the previous
        // level.
        _levelType = levelType;
        refreshHammer();
        refreshBomb();
        refreshExchange();
        refreshUndo();
        refreshTips();
    }

    public void refreshHammer() => ShowStock(ItemType.Hammer, hammerRedDot, hammerLabel);

    public void refreshBomb() => ShowStock(ItemType.Bomb, bombRedDot, bombLabel);

    public void refreshExchange() => ShowStock(ItemType.Swap, exchangeRedDot, exchangeLabel);

    public void refreshUndo() => ShowStock(ItemType.Undo, undoRedDot, undoLabel);

    public void refreshTips()
    {
        // Comes first because it sets the red dot from the stock, which the lines below read and
        // correct. With free hints only the unlimited sign shows; otherwise a stock of 2 shows the
        // dot, and a stock of 0 shows the ad sign.
        ShowStock(ItemType.Hint, tipsRedDot, tipsLabel);
        unlimitedNode.Active = HintsAreFree;
        adHintNode.Active = !HintsAreFree && !tipsRedDot.Active;
        tipsRedDot.Active &= !HintsAreFree;
        adAddHintLabel.Text = $"+{Profile.adHintCount}";
    }

    /// <summary>Reminds an idle player that there is help.</summary>
    public void Nudge() => GameUtil.jumpAnim(HintsAreFree ? tipsRedDot.Parent! : hammerGroup);

    protected override void OnCreate()
    {
        // Subscribes only to changes, so the badges still need a Refresh to show the stock at the
        // start.
        this.Listen(EventManager.Keys.HammerChanged, refreshHammer);
        this.Listen(EventManager.Keys.BombChanged, refreshBomb);
        this.Listen(EventManager.Keys.ExchangeChanged, refreshExchange);
        this.Listen(EventManager.Keys.UndoChanged, refreshUndo);
        this.Listen(EventManager.Keys.TipChanged, refreshTips);
    }

    private static void ShowStock(ItemType booster, Node badge, Label label)
    {
        // At zero the badge is hidden, though the label's text is still set to 0.
        var count = Profile.getItemCount(booster);
        (badge.Active, label.Text) = (count > 0, $"{count}");
    }
}
