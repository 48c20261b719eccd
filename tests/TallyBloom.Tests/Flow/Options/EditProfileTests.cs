/*
 * Edits the player's name and avatar through the real path from home to settings to the profile
 * popup, then reads the result from ProfileManager. Submit does the tapping and typing, and each
 * test judges what was saved and whether the popup closed.
 */
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Options;

namespace TallyBloom.Tests.Flow.Options;

public sealed class EditProfileTests
{
    private static ProfileManager Profile => ProfileManager.Instance;

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Clover!")]
    [InlineData("Clover🌸")]
    public void AnInvalidNameSavesNothingAndKeepsThePopupOpen(string name)
    {
        using var game = HeadlessGame.AtLevel(5);

        Submit(game, name, avatar: 4);

        Assert.NotNull(game.Shown<EditProfileController>());
        // Avatar 4 was picked as well, yet 1 remains: a bad name holds back the whole form.
        Assert.Equal((false, 1), (Profile.isNameInit(), Profile.getHeadIcon()));
    }

    [Fact]
    public void ANameIsTrimmedAndChosenOnceWhileTheAvatarCanChange()
    {
        using var game = HeadlessGame.AtLevel(5);
        Submit(game, " Zoë O'Hare ", avatar: 4);
        // The restart proves that the name and avatar were stored and not just held in memory.
        game.Restart();
        Assert.Equal(("Zoë O'Hare", 4), (Profile.getNickName(), Profile.getHeadIcon()));

        Submit(game, "Other", avatar: 10);

        // The second name is ignored without an error: the popup closes and the new avatar is
        // saved.
        Assert.Null(game.Shown<EditProfileController>());
        Assert.Equal(("Zoë O'Hare", 10), (Profile.getNickName(), Profile.getHeadIcon()));
    }

    /// <summary>
    /// Avatars count from 1, so avatar 4 is the icon at index 3. It must start from the home
    /// screen.
    /// </summary>
    private static void Submit(HeadlessGame game, string name, int avatar)
    {
        game.Tap<HomeController>("onClickSetting");
        game.Tap<SettingController>("onClickProfile");
        game.Advance(1);
        game.Tap(game.WaitFor<InputField>().Node);
        Keyboard.Current.Type(name);
        game.Tap(game.AllShown<HeadIconItem>()[avatar - 1].Node);
        game.Tap<EditProfileController>("confirm");
        game.Advance(1);
    }
}
