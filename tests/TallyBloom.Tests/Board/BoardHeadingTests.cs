/*
 * Starts a headless game under each value of the remote "skin_test" switch, enters level 27 and
 * compares the heading and the score chip with what that theme should show. The words are looked
 * up through LocaleManager, so the heading is checked against the game's own texts.
 */
using TallyBloom.Board;
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Home;

namespace TallyBloom.Tests.Board;

public sealed class BoardHeadingTests
{
    // The edge of the heading's words, which must stand out from the dusk sky as from the day's.
    private static readonly Color Wood = Color.FromBytes(0x5B, 0x25, 0x18);

    [Theory]
    [InlineData(0, "Score")]
    [InlineData(1, "Score:")]
    public void TheHeadingIsEdgedInWoodInBothThemesAndTheScoreChipHasASmallCaptionOverALargeNumber(int theme, string caption)
    {
        using var game = HeadlessGame.Start(Machine.AtLevel(27).WithRemote("skin_test", theme));
        game.Tap<HomeController>("onClickPlay");
        var board = game.WaitFor<MergeController>();

        var shown = game.AllShown<Label>();
        // The labels are narrowed to those on show, so a hidden label under the same root cannot
        // upset the comparison.
        var heading = board.Node.Find("levelLabelRoot")!.GetAllInChildren<Label>().Where(shown.Contains).ToList();
        // Theme 0 has the words and the number in one label; theme 1 has a caption and a separate
        // "27".
        var expected = theme == 0
            ? [LocaleManager.LFormat(EnumTextKey.level_number, 27)]
            : new[] { LocaleManager.L(EnumTextKey.level_number2), "27" };
        Assert.Equal(expected, heading.Select(label => label.Text));
        Assert.All(heading, label => Assert.True(label.OutlineWidth > 0 && label.OutlineColor == Wood, label.Text));
        // With one label both ends are the same, so this compares sizes in theme 1 only.
        Assert.True(heading[^1].FontSize >= heading[0].FontSize);

        var (words, number) = (Find(board, "scoreCaption"), Find(board, "scoreLabel"));
        Assert.Equal((caption, "0"), (words.Text, number.Text));
        Assert.True(words.FontSize < number.FontSize && words.OutlineWidth > 0 && number.OutlineWidth > 0);
    }

    private static Label Find(MergeController board, string name) => board.Node.Find(name)!.Require<Label>();
}
