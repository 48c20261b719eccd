using TallyBloom.Engine.Device;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Screens;
using TallyBloom.Framework.Tips;

namespace TallyBloom.Tests.Framework.Tips;

public sealed class TipTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(5);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Reachability.LocalNetwork, "second")]
    [InlineData(Reachability.None, "No internet connection")]
    public void AToastReplacesTheLastOneAndGoesByItself(Reachability network, string expected)
    {
        _game.Machine.Device.Reachability = network;
        TipsController.showBlackTips("first", Vector2.Zero);
        TipsController.showBlackTips("second", Vector2.Zero);

        _game.Advance(1.8f);
        Assert.Single(_game.AllShown<TipsController>());
        Assert.Equal([expected], _game.TextsOf<TipsController>());

        _game.Advance(0.1f);
        Assert.False(UIManager.Instance.ExistsUI<TipsController>());
    }

    [Theory]
    [InlineData(4.1f, 0)]
    [InlineData(-4.1f, 8)]
    [InlineData(1.8f, 6.3f)]
    public void ATooltipPointsAtItsTargetStaysOnScreenAndClosesOnATapThatIsNotTooEarly(float x, float y)
    {
        var tip = TextTipController.createAndPopup(new Vector2(x, y), "first")!;
        Assert.Null(TextTipController.createAndPopup(Vector2.Zero, "second"));
        _game.TapAt(Vector2.Zero);
        _game.Advance(0.6f);

        var (bubble, screen) = (tip.Node.Find("bgNode")!.WorldRect, _game.Root.WorldRect);
        Assert.True(screen.Contains(bubble.Min) && screen.Contains(bubble.Max));
        Assert.Equal(0.3, Vector2.Distance(new Vector2(x, y), tip.Node.Find("arrow")!.WorldPosition), 0.001);

        _game.TapAt(new Vector2(-100 * x, -800));
        _game.WaitUntilGone<TextTipController>(seconds: 0.5f);
    }

    [Fact]
    public void ASixthMessageWaitsForOneOfTheFiveBars()
    {
        var notifier = ResManager.Instance.LoadBuiltIn("Tips/MessageNotifer")!.Instantiate<MessageNotifer>(_game.Root);
        foreach (var text in "abcdef") notifier.ShowMessageBar(text.ToString());

        Assert.Equal("edcba", ShownAfter(1));
        Assert.Equal("f", ShownAfter(2));
        Assert.Equal("", ShownAfter(2));

        string ShownAfter(float seconds)
        {
            _game.Advance(seconds);
            return string.Concat(_game.AllShown<UINotifyMessageBar>().Select(bar => bar.Node.GetInChildren<Label>()!.Text));
        }
    }
}
