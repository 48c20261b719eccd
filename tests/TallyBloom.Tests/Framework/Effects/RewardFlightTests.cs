/*
 * Follows rewards from the call on EffectManager until they reach the player's balances. Items are
 * credited as they land, so the tests move game time on and compare Gained, the difference between
 * what is held now and _before, at chosen moments. Quitting, restarting or a missing effect must
 * neither lose a reward nor pay it twice. The remaining tests check which counter coins fly to and
 * how numbers roll to their end.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Audio;
using TallyBloom.Framework.Effects;
using TallyBloom.Framework.Screens;

namespace TallyBloom.Tests.Framework.Effects;

public sealed class RewardFlightTests : IDisposable
{
    private static readonly Item[] Rewards = [new(ItemType.Hammer, 2), new(ItemType.Coin, 120), new(ItemType.Hint, 1)];

    private readonly HeadlessGame _game = HeadlessGame.AtLevel(5);
    /// <summary>
    /// Must stay below _game: field initialisers run in order, and Held reads the profile of the
    /// game started there.
    /// </summary>
    private readonly (int Hammers, int Coins, int Hints) _before = Held;

    private static (int Hammers, int Coins, int Hints) Held =>
        (ProfileManager.Instance.getHammerCount(), ProfileManager.Instance.getMoney(), ProfileManager.Instance.getTipsCount());

    private (int, int, int) Gained => (Held.Hammers - _before.Hammers, Held.Coins - _before.Coins, Held.Hints - _before.Hints);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachRewardIsCreditedAsItLandsAndTheCallbackFollowsTheLast()
    {
        var (sounds, callbacks) = (new List<string>(), new List<(int, int, int)>());
        _game.App.Audio.Started += clip => sounds.Add(clip.Name);

        EffectManager.Instance.showRewardAnim(Rewards, () => callbacks.Add(Gained), "test");
        Assert.Equal([AudioNames.CollectCoins], sounds);
        // The waits add up, so the checks fall at 0.55, 0.65, 1.25 and 3.25 seconds. The hammers
        // land first, then the hint, and the coins last although they stand second in Rewards.
        Assert.Equal((0, 0, 0), GainedAfter(0.55f));
        Assert.Equal((2, 0, 0), GainedAfter(0.1f));
        Assert.Equal((2, 0, 1), GainedAfter(0.6f));
        Assert.Equal((2, 120, 1), GainedAfter(2));

        // Each callback stores the gains at the time it runs, so this single full entry shows that
        // it ran once and after the last credit.
        Assert.Equal([(2, 120, 1)], callbacks);
        Assert.Empty(_game.Root.GetAllInChildren<FlyEffect>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.8f)]
    [InlineData(3)]
    public void QuittingCreditsWhateverIsStillInFlightExactlyOnce(float secondsBeforeQuit)
    {
        EffectManager.Instance.showRewardAnim(Rewards, null, "test");
        // At 0 seconds nothing has landed; at 0.8 the hammers have been credited and the coins
        // have not, so quitting must add only the rest.
        _game.Advance(secondsBeforeQuit);

        _game.App.Quit();
        // Time goes on after the quit, so a flight that still landed would be credited a second
        // time and show up below.
        _game.Advance(2);
        _game.Restart();

        Assert.Equal((2, 120, 1), Gained);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GoodsThatWaitForATapArePaidOnceWhetherOrNotItComes(bool collected)
    {
        var owed = OwedReward.Of(Rewards, "test");
        // The second tap must get false from HandOver, or a second flight would pay the goods
        // again. Without a tap the restart pays them.
        for (var taps = collected ? 2 : 0; taps > 0; taps--)
            if (owed.HandOver()) EffectManager.Instance.showRewardAnim(Rewards, null, "test");

        _game.Restart();

        Assert.Equal((2, 120, 1), Gained);
    }

    [Fact]
    public void ARewardWhoseFlightCannotBeShownIsCreditedAtOnce()
    {
        // Points the effect at a template that does not exist. No time passes before the check, so
        // the coins must be credited within the call.
        UIPathHelper.setUIPath(nameof(CoinFlyEffectController), "UI/Tips/Missing");

        EffectManager.Instance.coinFlyEffect(30, 0, null, "test");

        Assert.Equal((0, 30, 0), Gained);
    }

    [Fact]
    public void CoinsFlyToTheNewestBorrowedCounterThatStillLives()
    {
        var original = EffectManager.Instance.coinNode;
        var counters = Enumerable.Range(1, 3).Select(index => new Node("counter", _game.Root) { LocalX = 100 * index }).ToArray();
        // The counters stand at x 100, 200 and 300. Destroying the first and the last leaves the
        // one at 200 as the newest that lives.
        foreach (var counter in counters) EffectManager.Instance.BorrowCoinNode(counter.Add<Image>(), counter);
        counters[0].DestroyNow();
        counters[2].DestroyNow();

        var landing = Vector2.Zero;
        // The position is read inside the callback, while the effect is still shown and its last
        // child is at the target.
        EffectManager.Instance.coinFlyEffect(
            1, 0, () => landing = _game.Shown<CoinFlyEffectController>()!.Node.Children[^1].WorldPosition, "test");
        _game.Advance(2);
        Assert.True(Vector2.Distance(counters[1].WorldPosition, landing) < 0.001);

        // With no borrowed counter left, the target falls back to the original one.
        counters[1].DestroyNow();
        Assert.Same(original, EffectManager.Instance.coinNode);
    }

    [Fact]
    public void ANumberRollsToItsExactEndHoweverLarge()
    {
        var label = new Node("label", _game.Root).Add<Label>();
        Assert.Null(EffectManager.Instance.showNumChangeAnim(label, 5, 5));

        // A float cannot hold this end value and would round it to 2,000,000,000, so the last
        // digit shows whether the roll ends exactly.
        EffectManager.Instance.showNumChangeAnim(label, 1, 2_000_000_001);
        _game.Advance(0.4f);

        Assert.Equal("2,000,000,001", label.Text);
    }

    [Fact]
    public void ACoinCounterEndsOnThePlayersCoinsWhenChangesOverlap()
    {
        // After 0.2 seconds the counter is still rolling towards 5,000. The next change arrives in
        // the middle of that and must win: 5000 - 3760 = 1240.
        ProfileManager.Instance.setMoney(5000);
        _game.Advance(0.2f);
        Assert.NotEqual(["5,000"], _game.TextsOf<CoinController>());

        ProfileManager.Instance.costMoney(3760, "test");
        _game.Advance(0.5f);
        Assert.Equal(["1,240"], _game.TextsOf<CoinController>());
    }

    private (int, int, int) GainedAfter(float seconds)
    {
        _game.Advance(seconds);
        return Gained;
    }
}
