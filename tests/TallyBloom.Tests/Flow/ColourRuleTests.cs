using TallyBloom.Data.Localization;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;
using TallyBloom.Harness.Shots;

namespace TallyBloom.Tests.Flow;

public sealed class ColourRuleTests
{
    // World units: a glyph's shadow may reach a little past its button's edge.
    private const float Overhang = 0.04f;

    [Fact]
    public void CloseIsRedAndAnAdIsBlueAndLiesWhollyOnItsFaceOnEveryScreen()
    {
        var faults = Shot.All.Where(shot => !shot.Name.StartsWith("dev-", StringComparison.Ordinal))
            .AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .SelectMany(FaultsOf)
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static List<string> FaultsOf(Shot shot)
    {
        using var game = shot.Play(new Vector2(960, 1704), Language.English, theme: 0, frameSeconds: 0.1f);
        var adLabel = LocaleManager.L("ad_label");
        var closes = game.AllShown<Image>().Where(image => image.Sprite?.Name == "icon_close");
        var ads = game.AllShown<Image>().Where(image => image.Sprite?.Name == "icon_ad").Select(image => image.Node)
            .Concat(game.AllShown<Label>().Where(label => label.Text == adLabel).Select(label => label.Node));

        return
        [
            .. closes.Where(close => !LiesOn(close.Node, "red")).Select(close => $"{shot.Name}: a close glyph off red ({Path(close.Node)})"),
            .. ads.Where(ad => !LiesOn(ad, "blue")).Select(ad => $"{shot.Name}: an ad off blue ({Path(ad)})"),
        ];
    }

    // The nearest picture behind the glyph or the text is the face it lies on, and the mark must not hang off it.
    private static bool LiesOn(Node node, string colour)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Get<Image>() is not { Sprite: { } face }) continue;
            var (mark, under) = (node.WorldRect, parent.WorldRect.Inflate(Overhang));
            return face.Name.Contains(colour, StringComparison.Ordinal) && under.Contains(mark.Min) && under.Contains(mark.Max);
        }

        return false;
    }

    private static string Path(Node node) => node.Parent is null ? node.Name : $"{Path(node.Parent)}/{node.Name}";
}
