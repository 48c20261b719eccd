/*
 * Gives each coin its own timed flight: wait, burst to a set offset, fly to the target in world
 * space, then vanish. Open starts all the flights, and the last coin's flight ends by calling
 * Land.
 */
namespace TallyBloom.Framework.Effects;

/// <summary>A handful of coins that burst out, one after another, and then fly to a counter.</summary>
public sealed class CoinFlyEffectController : FlyEffect
{
    private const float CoinStagger = 0.06f;
    private const float BurstSeconds = 0.4f;
    private const float FlySeconds = 0.3f;
    private const float LandedScale = 0.66f;

    /// <summary>
    /// Burst positions, matched to the coins by index, so there can be at most eight coins.
    /// </summary>
    private static readonly Vector2[] coinPos =
    [
        new(-200, -100), new(-100, -150), new(-130, -30), new(120, -170), new(180, -20), new(70, 100), new(70, 30), new(100, 40),
    ];

    [Bind] private Node[] coins = [];

    public static CoinFlyEffectController? createAndPopup(Vector2 targetPos, float delay, Action? callback) =>
        UIManager.Instance.OpenTips<CoinFlyEffectController>(targetPos, callback, delay);

    public override void Open(object?[] args)
    {
        (targetPos, callback, mainDelay) = args.Unpack<Vector2, Action?, float>();
        Node.Active = true;
        foreach (var (index, coin) in coins.Index())
        {
            coin.SetScale(0);
            var flight = coin.Animate()
                .Wait(mainDelay + index * CoinStagger)
                .MoveTo(coinPos[index], BurstSeconds).And.ScaleTo(1, BurstSeconds, Ease.OutBack)
                .MoveToWorld(targetPos, FlySeconds).And.ScaleTo(LandedScale, FlySeconds)
                .Then(() => coin.Active = false);
            // The last coin waits longest, so it lands after the others: with eight coins, 7 ×
            // 0.06 + 0.4 + 0.3 = 1.12 seconds after the main delay.
            if (coin == coins[^1]) flight.Then(Land);
        }
    }
}
