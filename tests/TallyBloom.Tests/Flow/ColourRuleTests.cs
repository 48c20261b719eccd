/*
 * Plays the harness's shots, leaving out those named dev-, and checks that colours keep their
 * roles: close glyphs on red, ads and page turns on blue, prices and main actions on green, titles
 * on plum or gold. FaultsOf plays one shot, gathers its shown images and labels and returns a
 * sentence for each breach, and the test fails with all of them at once. LiesOn finds the picture
 * behind a mark and judges it by the colour word in its sprite's name, not by pixels. Only links
 * and white words are judged by colour values.
 */
using System.Text.RegularExpressions;
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;
using TallyBloom.Harness.Shots;

namespace TallyBloom.Tests.Flow;

public sealed partial class ColourRuleTests
{
    // World units: a glyph's shadow may reach a little past its button's edge.
    private const float Overhang = 0.04f;

    // The celebrations and rewards that head their screens with a banner.
    private static readonly string[] TitleKeys =
    [
        "finish_title", "level_victory", "reward_title", "stage_clear", "dailybonus_title", "guide_finish1",
        "postcard_complete_title", "postcard_reward_title", "postcard_rule_title",
    ];

    // What a player presses to go on.
    private static readonly string[] MainActionKeys =
        ["common_play", "common_ok", "finish_button", "booster_use", "dc_btn_start", "common_play2", "postcard_next"];

    [Fact]
    public void EachColourKeepsItsRoleOnEveryScreen()
    {
        // Parallel runs finish in no fixed order, so the faults are sorted to keep the failure
        // message the same from run to run.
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
        var images = game.AllShown<Image>();
        var labels = game.AllShown<Label>();
        // Looked up once the game is running, so that it is in that game's language. An ad is
        // known by its icon or by this text.
        var adLabel = LocaleManager.L("ad_label");

        var closes = images.Where(image => image.Sprite?.Name == "icon_close").Select(image => image.Node);
        var ads = images.Where(image => image.Sprite?.Name == "icon_ad").Select(image => image.Node)
            .Concat(labels.Where(label => label.Text == adLabel).Select(label => label.Node));
        // The white arrows of a button that turns a page, and the coin on a button that buys something.
        var turns = images.Where(image => image.Sprite?.Name is "icon_left" or "icon_right" && IsWhite(image.Color) && IsOnButton(image))
            .Select(image => image.Node);
        var prices = images.Where(image => image.Sprite?.Name == "icon_coin" && IsOnButton(image)).Select(image => image.Node);
        var banners = images.Where(image => image.Sprite?.Name is { } name && (name.StartsWith("ribbon", StringComparison.Ordinal)));

        // The queries above are lazy and run here. Returning a filled list makes them finish
        // before the game is disposed. A main action outside a button is not checked, and one on a
        // button that shows an ad may lie on blue instead of green.
        return
        [
            .. closes.Where(close => !LiesOn(close, "red")).Select(close => $"{shot.Name}: a close glyph off red ({Path(close)})"),
            .. ads.Where(ad => !LiesOn(ad, "blue")).Select(ad => $"{shot.Name}: an ad off blue ({Path(ad)})"),
            .. turns.Where(turn => !LiesOn(turn, "blue")).Select(turn => $"{shot.Name}: a page turn off blue ({Path(turn)})"),
            .. prices.Where(price => !LiesOn(price, "green")).Select(price => $"{shot.Name}: a price off green ({Path(price)})"),
            .. banners.Where(banner => !Named(banner.Sprite!.Name, "plum", "gold"))
                .Select(banner => $"{shot.Name}: a banner neither plum nor gold ({Path(banner.Node)})"),
            .. labels.Where(label => KeyOf(label) is { } key && TitleKeys.Contains(key) && !LiesOn(label.Node, "plum", "gold"))
                .Select(label => $"{shot.Name}: the title \"{label.Text}\" off plum and gold ({Path(label.Node)})"),
            .. labels.Where(label => KeyOf(label) is { } key && MainActionKeys.Contains(key) && IsPressable(label.Node)
                    && !LiesOn(label.Node, "green") && !(IsAd(label.Node) && LiesOn(label.Node, "blue")))
                .Select(label => $"{shot.Name}: the main action \"{label.Text}\" off green ({Path(label.Node)})"),
            .. labels.SelectMany(label => LinkColours(label).Where(rgb => !IsBlue(rgb))
                .Select(rgb => $"{shot.Name}: a link coloured #{rgb} ({Path(label.Node)})")),
            .. labels.Where(label => IsWhite(label.Color) && label.Text.Trim().Length > 0 && label.OutlineWidth <= 0)
                .Select(label => $"{shot.Name}: white words \"{label.Text}\" without an outline ({Path(label.Node)})"),
        ];
    }

    // The nearest picture behind the glyph or the text is the face it lies on: a sibling drawn before it, as a title plate is,
    // or else a parent. The mark must not hang off it. A button that cannot be used now may be grey.
    private static bool LiesOn(Node node, params string[] colours)
    {
        var mark = node.WorldRect;
        // Climbs one parent at a time. For a label inside a plain container, the container's
        // earlier siblings are searched in the second round, with the container as the child.
        for (var (child, parent) = (node, node.Parent); parent is not null; (child, parent) = (parent, parent.Parent))
        {
            // Reverse puts the sibling drawn last, and so nearest behind the mark, first. One that
            // is inactive, has no sprite or does not enclose the mark is passed over.
            var behind = parent.Children.Take(child.SiblingIndex).Reverse()
                .Select(sibling => sibling.Active ? sibling.Get<Image>() : null)
                .FirstOrDefault(image => image?.Sprite is not null && Holds(image.Node.WorldRect, mark));
            // A level without a picture sends the search further up, but the first picture found
            // decides. A parent's picture has not been tested for size yet, so one of the right
            // colour still fails if the mark hangs off it.
            if ((behind ?? parent.Get<Image>()) is not { Sprite: { } face } image) continue;
            // Grey is accepted for any role, but only where the picture's own node is a button.
            var waiting = image.Node.Get<Button>() is not null && Named(face.Name, "grey");
            return (waiting || Named(face.Name, colours)) && Holds(image.Node.WorldRect, mark);
        }

        // No picture up to the root counts as a fault too.
        return false;
    }

    /// <summary>
    /// Two opposite corners are enough to prove that an upright rectangle lies inside another. The
    /// var pattern matches whatever it is given and only names the widened rectangle, so that it is
    /// computed once.
    /// </summary>
    private static bool Holds(Rect under, Rect mark) => under.Inflate(Overhang) is var wide && wide.Contains(mark.Min) && wide.Contains(mark.Max);

    // A button that shows an ad is blue, whatever it leads to.
    private static bool IsAd(Node node)
    {
        // The nearest button above the node decides alone; buttons further up are not asked.
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            if (parent.Get<Button>() is not null) return Descendants(parent).Any(each => each.Active && each.Get<Image>()?.Sprite?.Name == "icon_ad");
        return false;
    }

    /// <summary>
    /// Depth first, each child before its own descendants; the node itself is not included.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(child => Descendants(child).Prepend(child));

    // The title plate of every popup is plum, though its picture's name does not say so.
    private static bool Named(string sprite, params string[] colours) =>
        colours.Any(colour => sprite.Contains(colour, StringComparison.Ordinal) || (colour == "plum" && sprite == "popup_title"));

    /// <summary>
    /// Null for a label without a localized key, which exempts it from the title and main action
    /// rules.
    /// </summary>
    private static string? KeyOf(Label label) => label.Node.Get<LocaleText>()?.key;

    /// <summary>
    /// Only the direct parent counts here, whereas IsPressable accepts a button at any height above
    /// the node.
    /// </summary>
    private static bool IsOnButton(Image image) => image.Node.Parent?.Get<Button>() is not null;

    private static bool IsPressable(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            if (parent.Get<Button>() is not null) return true;
        return false;
    }

    /// <summary>
    /// A label that is not rich shows its tags as plain text, so it has no links to check.
    /// </summary>
    private static IEnumerable<string> LinkColours(Label label) =>
        label.Rich ? LinkColour().Matches(label.Text).Select(match => match.Groups[1].Value) : [];

    /// <summary>
    /// Expects the six hex digits that the pattern guarantees. Blue must exceed both others: 3366CC
    /// is 51, 102, 204 and passes, while the grey 808080 fails.
    /// </summary>
    private static bool IsBlue(string rgb)
    {
        var (r, g, b) = (Convert.ToInt32(rgb[..2], 16), Convert.ToInt32(rgb[2..4], 16), Convert.ToInt32(rgb[4..], 16));
        return b > r && b > g;
    }

    /// <summary>
    /// Near-white counts, from 243 of 255 upwards in each channel, but fully transparent white does
    /// not.
    /// </summary>
    private static bool IsWhite(Color colour) => colour is { R: > 0.95f, G: > 0.95f, B: > 0.95f, A: > 0 };

    private static string Path(Node node) => node.Parent is null ? node.Name : $"{Path(node.Parent)}/{node.Name}";

    /// <summary>
    /// Group 1 is the colour. Bold and underline tags may stand between the link tag and the colour
    /// tag.
    /// </summary>
    [GeneratedRegex("<link=[^>]*>(?:<[bu]>)*<color=#([0-9A-Fa-f]{6})>")]
    private static partial Regex LinkColour();
}
