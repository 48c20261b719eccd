/*
 * Plays the game's screens in every language and gathers labels that cannot be read: missing
 * glyphs or text, overflow, text past the screen's edge and letters that are too small. FaultsOf
 * plays one screen, Inspect yields its faults, and the test joins them into one sorted message, so
 * a single run shows them all. Developer shots and the widget sheet are left out.
 */
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Text;
using TallyBloom.Engine.Widgets;
using TallyBloom.Harness.Shots;

namespace TallyBloom.Tests.Data.Localization;

public sealed class ScreenTextTests
{
    /// <summary>
    /// In canvas units, as fitted and scaled on the screen. With the tolerance a label counts as
    /// too small below 25.75.
    /// </summary>
    private const float SmallestLegibleSize = 26;

    // Sizes are fitted to a quarter of a unit.
    private const float SizeTolerance = 0.25f;
    /// <summary>
    /// At 0.1 seconds a frame, small labels get about 20 more frames to grow or go away.
    /// </summary>
    private const float LongestEntrance = 2;
    private const float FrameSeconds = 0.1f;

    private static readonly Vector2 Screen = new(960, 1704);

    [Fact]
    public void EveryScreenIsLegibleInEveryLanguage()
    {
        // The board is the one screen that is worded differently at dusk.
        var screens = Shot.All.Where(shot => !shot.Name.StartsWith("dev-", StringComparison.Ordinal) && shot.Name != "widgets")
            .Select(shot => (Shot: shot, Theme: 0))
            .Append((Shot: Shot.All.Single(shot => shot.Name == "board"), Theme: 1));

        // Half the cores, so that the tests beside this one keep theirs.
        var faults = Language.All.AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .SelectMany(language => screens.SelectMany(screen => FaultsOf(screen.Shot, screen.Theme, language))
                .DistinctBy(found => found.Fault)
                .Select(found => $"{language.FileCode} {found.Shot}: {found.Fault}"))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static List<(string Shot, string Fault)> FaultsOf(Shot shot, int theme, Language language)
    {
        try
        {
            using var game = shot.Play(Screen, language, theme, FrameSeconds);
            // Inspect is lazy and steps the game as it goes, so its results must be collected
            // before the using disposes the game.
            return [.. Inspect(game).Select(fault => (shot.Name, fault))];
        }
        catch (PlayException fault)
        {
            // A screen that cannot be played becomes a fault of its own, so the remaining screens
            // and languages are still checked.
            return [(shot.Name, fault.Message)];
        }
    }

    private static IEnumerable<string> Inspect(HeadlessGame game)
    {
        var labels = game.AllShown<Label>().FindAll(label => label.Enabled && label.Text.Length > 0);
        foreach (var label in labels)
        {
            if (label.HasMissingGlyphs) yield return Describe(label, "lacks a glyph");
            if (label.Text.Contains("is not found", StringComparison.Ordinal)) yield return Describe(label, "has no text");
            if (label.Overflows) yield return Describe(label, "overflows its box");
            if (RunsOffTheScreen(game, label)) yield return Describe(label, "runs off the screen");
        }

        // A label may be caught popping in or shrinking away: only one that stays small and in sight counts.
        var small = labels.FindAll(IsTooSmall);
        for (var waited = 0f; small.Count > 0 && waited < LongestEntrance; waited += FrameSeconds)
        {
            game.Step();
            // A label that reaches a legible size once, or goes out of sight with a large enough
            // font, is cleared for good.
            small.RemoveAll(label => !IsTooSmall(label));
        }

        foreach (var label in small) yield return Describe(label, $"is only {SizeOnScreen(label):0.#} high");

        // In sight, the node's scale counts: a font of 40 at half scale measures 20 and is too
        // small. Out of sight only the font counts, so a label that has shrunk away is not blamed
        // for its scale.
        bool IsTooSmall(Label label) =>
            (IsInSight(label.Node) ? SizeOnScreen(label) : label.FittedFontSize) < SmallestLegibleSize - SizeTolerance;

        float SizeOnScreen(Label label) =>
            label.FittedFontSize * Math.Abs(game.App.Screen.WorldToCanvas(label.Node.WorldScale).Y);
    }

    /// <summary>
    /// Climbs through the parents because a node with its own alpha above 0 is still unseen under a
    /// transparent one. Passing the root means nothing hid it.
    /// </summary>
    private static bool IsInSight(Node? node) =>
        node is null || (node is { ActiveInHierarchy: true, Alpha: > 0 } && IsInSight(node.Parent));

    private static bool RunsOffTheScreen(HeadlessGame game, Label label)
    {
        // Only labels without a box width are measured here; the others are covered by Overflows.
        if (label.Node.Size.X > 0) return false;

        // The left edge relative to the node: text 300 wide runs from -150 to 150 when centred,
        // and from -300 to 0 when aligned right.
        var left = -label.PreferredWidth * label.Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
        return IsOutside(left) || IsOutside(left + label.PreferredWidth);

        // Canvas x is counted from the middle of the screen, so the limit is 480 to either side.
        bool IsOutside(float x) =>
            Math.Abs(game.App.Screen.WorldToCanvas(label.Node.ToWorld(new Vector2(x, 0))).X) > Screen.X / 2;
    }

    /// <summary>
    /// Line breaks become spaces so that a fault fills one line. The result is also the key by
    /// which repeated faults are dropped.
    /// </summary>
    private static string Describe(Label label, string fault) =>
        $"\"{label.Text.ReplaceLineEndings(" ")}\" {fault} ({label.Node.Parent?.Name}/{label.Node.Name}, {label.Node.Size})";
}
