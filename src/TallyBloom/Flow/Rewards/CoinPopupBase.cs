namespace TallyBloom.Flow.Rewards;

/// <summary>A popup that may carry a coin counter of its own, over the place of the one that it dims.</summary>
public abstract class CoinPopupBase : UIPopupBase
{
    [Bind] private Node? coinRoot = null;

    /// <summary>The counter goes at once, like the mask, so that it never doubles the one underneath.</summary>
    public override void Close()
    {
        ShowCoins(false);
        base.Close();
    }

    protected void ShowCoins(bool shown) => coinRoot?.Active = shown;
}
