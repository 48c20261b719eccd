/*
 * Checks the short messages laid over the game: the toast, the tooltip, and the bars and popup of
 * MessageNotifer. Each test shows messages in a headless game, advances its clock and reads which
 * panels are present, what they say and where they lie. The lifetimes are pinned by looking just
 * before and just after a message should go, so the durations passed to Advance belong to the
 * expectations.
 */
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Device;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Screens;
using TallyBloom.Framework.Tips;

namespace TallyBloom.Tests.Framework.Tips;

public sealed class TipTests : IDisposable
{
    // Canvas units between a message and the edges of its paper, above and below.
    private const float RoomAroundText = 16;

    private static readonly Color Ink = Color.FromBytes(101, 74, 146);

    private readonly HeadlessGame _game = HeadlessGame.AtLevel(5);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Reachability.LocalNetwork, "second")]
    [InlineData(Reachability.None, "No internet connection")]
    public void AToastReplacesTheLastOneAndGoesByItself(Reachability network, string expected)
    {
        // The network decides the text: with no reachability the toast shows the connection
        // message in place of the text it was given.
        _game.Machine.Device.Reachability = network;
        TipsController.showBlackTips("first", Vector2.Zero);
        TipsController.showBlackTips("second", Vector2.Zero);

        // The toast must still be there at 1.8 seconds and gone at 1.9, which pins its lifetime
        // between the two.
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
        // While one tooltip is open a second is refused with null. The tap that follows at once
        // comes too early to close the first, which is still measured below.
        Assert.Null(TextTipController.createAndPopup(Vector2.Zero, "second"));
        _game.TapAt(Vector2.Zero);
        _game.Advance(0.6f);

        var (bubble, screen) = (tip.Node.Find("bgNode")!.WorldRect, _game.Root.WorldRect);
        Assert.True(screen.Contains(bubble.Min) && screen.Contains(bubble.Max));
        // The arrow keeps 0.3 from the target even where the bubble has to move to stay on screen.
        Assert.Equal(0.3, Vector2.Distance(new Vector2(x, y), tip.Node.Find("arrow")!.WorldPosition), 0.001);

        _game.TapAt(new Vector2(-100 * x, -800));
        _game.WaitUntilGone<TextTipController>(seconds: 0.5f);
    }

    [Fact]
    public void TheToastAndTheMessageBarsArePaperWithInkAndGiveTwoLinesTheirRoom()
    {
        // The Japanese text for this key fills two lines, which the line count below relies on.
        LocaleManager.Instance.SwitchTo(SystemLanguage.Japanese);
        var twoLines = LocaleManager.L(EnumTextKey.dc_ad_initializing);
        var notifier = ResManager.Instance.LoadBuiltIn("Tips/MessageNotifer")!.Instantiate<MessageNotifer>(_game.Root);
        TipsController.showBlackTips(twoLines, Vector2.Zero);
        notifier.ShowMessageBar(twoLines);
        notifier.ShowMessagePopup(twoLines);
        _game.Advance(0.6f);

        var shown = _game.AllShown<TipsController>().Select(tip => tip.Node)
            .Concat(_game.AllShown<UINotifyMessageBar>().Select(bar => bar.Node)).ToList();
        // One toast and two UINotifyMessageBar panels, since ShowMessagePopup shows its text in
        // that type too.
        Assert.Equal(3, shown.Count);
        Assert.All(shown, panel =>
        {
            Assert.Equal(("panel_card", 1f), (panel.Require<Image>().Sprite!.Name, panel.Require<Image>().Color.A));
            var text = panel.GetInChildren<Label>()!;
            // Equal plain and fitted font sizes mean that the text was not shrunk to fit.
            Assert.Equal((Ink, 2, text.FontSize), (text.Color, text.Lines.Count, text.FittedFontSize));
            // The panel must be at least 32 units taller than its text, 16 above and 16 below.
            Assert.InRange(panel.Size.Y - text.PreferredHeight, 2 * RoomAroundText, float.MaxValue);
        });
    }

    [Fact]
    public void ASixthMessageWaitsForOneOfTheFiveBars()
    {
        var notifier = ResManager.Instance.LoadBuiltIn("Tips/MessageNotifer")!.Instantiate<MessageNotifer>(_game.Root);
        foreach (var text in "abcdef") notifier.ShowMessageBar(text.ToString());

        // Five bars are taken, listed newest first, and "f" waits. By 3 seconds the five have gone
        // and "f" has a bar; by 5 seconds it has gone too.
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
