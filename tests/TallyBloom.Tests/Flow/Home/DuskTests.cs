/*
 * Checks that screens outside the tabs swap their pictures with the theme. Each named shot is
 * played once per theme, and its visible themed pictures and dusk layers are reduced to one list
 * of flags, which must be false throughout in theme 0 and true throughout in theme 1.
 */
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Home;
using TallyBloom.Framework.Resources;
using TallyBloom.Harness.Shots;

namespace TallyBloom.Tests.Flow.Home;

public sealed class DuskTests
{
    [Theory]
    [InlineData("loading")]
    [InlineData("loading-failed")]
    [InlineData("ad-rewarded")]
    [InlineData("ad-interstitial")]
    [InlineData("event-first-page")]
    public void TheScreensThatAreNotPackedTwiceFollowTheThemeToo(string shot)
    {
        Assert.All(IsDusk(theme: 0), Assert.False);
        Assert.All(IsDusk(theme: 1), Assert.True);

        bool[] IsDusk(int theme)
        {
            using var game = Shot.All.Single(each => each.Name == shot).Play(new Vector2(960, 1704), Language.English, theme);
            var dusk = AtlasLoader.Instance.themeAtlas!.Sprites;
            var pictures = game.Root.GetAllInChildren<ThemedImage>().Where(picture => picture.Node.ActiveInHierarchy)
                .Select(picture => dusk.Contains(picture.Node.Require<Image>().Sprite));
            // Layers report their own Active flag, since being switched off is the expected result
            // in theme 0.
            var layers = game.Root.GetAllInChildren<DuskOnly>().Select(layer => layer.Node.Active);
            bool[] found = [.. pictures, .. layers];
            // Assert.All passes on an empty list, so a shot without themed content has to fail
            // here.
            Assert.NotEmpty(found);
            return found;
        }
    }
}
