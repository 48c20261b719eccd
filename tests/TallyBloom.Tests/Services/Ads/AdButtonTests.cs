/*
 * Plays the listed screens in every language and collects the ad buttons whose word was fitted to
 * less than 85 percent of its template size. Languages run in parallel, so the faults are sorted
 * to keep the message stable.
 */
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Widgets;
using TallyBloom.Harness.Shots;
using TallyBloom.Services.Shop;

namespace TallyBloom.Tests.Services.Ads;

public sealed class AdButtonTests
{
    // Of its size in the template: a short word such as "Bedava" once came out a third smaller than the price beside it.
    private const float LeastShare = 0.85f;

    [Fact]
    public void AnAdButtonsWordIsNotShrunkBelowTheWordsBesideItInAnyLanguage()
    {
        string[] screens = ["shop", "level-revive", "energy", "shop-offer", "bonus-reward"];
        var faults = Language.All.AsParallel()
            .SelectMany(language => screens.SelectMany(screen => FaultsOf(screen, language)))
            .Order(StringComparer.Ordinal)
            .ToList();

        // Joining the faults lets one run name all the words that are too small.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static List<string> FaultsOf(string screen, Language language)
    {
        // Single throws if a screen's name matches no shot or more than one.
        using var game = Shot.All.Single(shot => shot.Name == screen).Play(new Vector2(960, 1704), language, theme: 0, 0.1f);
        // The word is the label found under the ad icon's parent. At a template size of 40, a word
        // fitted to 30 is reported and one fitted to 36 is not.
        return
        [
            .. game.AllShown<AdIconEffect>()
                .Select(ad => ad.Node.Parent!.GetInChildren<Label>()!)
                .Where(word => word.FittedFontSize < LeastShare * word.FontSize)
                .Select(word => $"{language.FileCode} {screen}: \"{word.Text}\" at {word.FittedFontSize:0.#} of {word.FontSize}"),
        ];
    }
}
