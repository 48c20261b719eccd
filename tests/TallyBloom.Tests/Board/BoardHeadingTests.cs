using TallyBloom.Board;
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Home;

namespace TallyBloom.Tests.Board;

public sealed class BoardHeadingTests
{
    [Theory]
    [InlineData(0, "Score")]
    [InlineData(1, "Score:")]
    public void BothThemesHeadTheBoardInOneOutlinedLineAndTheScoreChipWithASmallCaptionOverALargeNumber(int theme, string caption)
    {
        using var game = HeadlessGame.Start(Machine.AtLevel(27).WithRemote("skin_test", theme));
        game.Tap<HomeController>("onClickPlay");
        var board = game.WaitFor<MergeController>();

        var shown = game.AllShown<Label>();
        var heading = board.Node.Find("levelLabelRoot")!.GetAllInChildren<Label>().Where(shown.Contains).ToList();
        Assert.Equal(LocaleManager.LFormat(EnumTextKey.level_number, 27), Assert.Single(heading).Text);
        Assert.True(heading[0].OutlineWidth > 0);

        var (words, number) = (Find(board, "scoreCaption"), Find(board, "scoreLabel"));
        Assert.Equal((caption, "0"), (words.Text, number.Text));
        Assert.True(words.FontSize < number.FontSize && words.OutlineWidth > 0 && number.OutlineWidth > 0);
    }

    private static Label Find(MergeController board, string name) => board.Node.Find(name)!.Require<Label>();
}
