/*
 * Opens the notice, loading and no-network popups directly over a running game and checks what
 * they offer, what they block and what they log. Most tests share the game in _game, while the
 * spinner test starts its own because the screen size is set on the machine before the start.
 */
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Device;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Notices;

namespace TallyBloom.Tests.Flow.Notices;

public sealed class NoticeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so popups and logged events do
    /// not carry over from one case to the next.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(5);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANoticeOffersNoOnlyWhenItHasANoAction()
    {
        var answers = new List<string>();
        NoticeController.createAndPopup("statement");
        Assert.Null(_game.FindControl<NoticeController>("onClickNo"));
        _game.Tap<NoticeController>("onClickYes");
        _game.WaitUntilGone<NoticeController>();

        NoticeController.createAndPopup("question", () => answers.Add("yes"), () => answers.Add("no"));
        _game.Tap<NoticeController>("onClickNo");
        _game.WaitUntilGone<NoticeController>();

        // The yes action was supplied too, so this also shows that answering no does not run it.
        Assert.Equal(["no"], answers);
    }

    [Fact]
    public void OnlyOneLoadingPopupIsOpenAndItBlocksTheGameUntilItIsClosed()
    {
        LoadingController.createAndPopup();
        LoadingController.createAndPopup();
        _game.Advance(5);

        Assert.Single(_game.AllShown<LoadingController>());
        // The topmost thing under the pointer is the popup's mask, which keeps taps from reaching
        // the game below.
        Assert.Equal("LoadingController000_Mask", _game.App.Pointer.HitAt(Vector2.Zero)?.Name);

        LoadingController.closeLoading();
        _game.WaitUntilGone<LoadingController>(seconds: 0.1f);
    }

    [Theory]
    [InlineData(960, 1704)]
    [InlineData(1080, 2400)]
    [InlineData(1200, 1600)]
    public void TheLoadingSpinnerKeepsClearOfTheRabbitsFace(int width, int height)
    {
        var machine = Machine.AtLevel(5);
        machine.ScreenSize = new Vector2(width, height);
        using var game = HeadlessGame.Start(machine);
        LoadingController.createAndPopup();
        game.Advance(0.2f);

        var face = Assert.Single(game.AllShown<Image>(), image => image.Sprite?.Name == "rabbit_head").Node.WorldRect;
        // The card's rectangle is compared in world space, like the face's, so the two can be
        // tested for overlap on any screen shape.
        var card = game.WaitFor<LoadingController>().Node.Find("textNode")!.WorldRect;
        Assert.False(card.Overlaps(face), $"{card} {face}");
    }

    [Theory]
    [InlineData(1, Reachability.None, true)]
    [InlineData(1, Reachability.Carrier, false)]
    [InlineData(0, Reachability.None, false)]
    public void AnActionStopsOnlyOfflineAndOnlyWhileTheCheckIsOn(int check, Reachability network, bool stops)
    {
        (ProfileManager.Instance.checkInternet, _game.Machine.Device.Reachability) = (check, network);

        // The call both answers and acts: when it returns true it has also opened the popup and
        // logged where the player came from. Just the pair of check 1 and no network does so.
        Assert.Equal(stops, NoNetWorkController.checkNoNetWork("play"));
        Assert.Equal(stops, _game.Shown<NoNetWorkController>() is not null);
        var records = _game.Machine.Services.EventsNamed("check_connection");
        Assert.Equal(stops ? ["play"] : [], records.Select(sent => sent.Text("enter_from")));
    }
}
