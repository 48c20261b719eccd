/*
 * Collects a star rating and, from four stars up, asks for the store's in-app review. Each star
 * tap goes through onClickStar, which repaints the row and enables submitting. onSubmit then
 * closes at once or starts Review, which waits for the request and the launch in turn, turns to
 * the store page on an error and closes the popup. The caller's callback hangs on OnDestroy, so it
 * does not depend on which answer was given.
 */
using System.Collections;
using TallyBloom.Sdks.Review;

namespace TallyBloom.Flow.Options;

/// <summary>Asks for one to five stars. Four or five lead on to the store's own review.</summary>
public sealed class RateusController : UIPopupBase
{
    /// <summary>1 once the player has been sent to the store.</summary>
    public const string RatedKey = "isRatedUs";

    private const int StarsForReview = 4;
    private const float StarPopScale = 0.5f;
    private const float StarPopSeconds = 0.3f;

    [Bind] private Button buttonSubmit = null!;
    [Bind] private Image[] starList = [];

    private Action? closeCallback;
    private int _star;

    private static string StorePage => DeviceHelper.IsIos ? Config.appstoreUrl : Config.googleplayUrl;

    /// <param name="closeCallback">Runs when the popup is gone, whatever the answer.</param>
    public static void createAndPopup(int level, Action? closeCallback) =>
        UIManager.Instance.OpenPopup<RateusController>(level, closeCallback);

    public override void Open(object?[] args)
    {
        base.Open(args);
        closeCallback = args.At<Action?>(1);
        // Zero stars is the starting state: the whole row is transparent and submitting is
        // disabled.
        onClickStar(0);
    }

    protected override void OnDestroy() => closeCallback?.Invoke();

    private void onClickStar(int stars)
    {
        foreach (var (index, star) in starList.Index())
        {
            star.Opacity = index < stars ? 1 : 0;
            // Only newly lit stars pop: going from 2 to 4 animates indexes 2 and 3, and going down
            // animates none. This compares with the old count, so _star may change only after the
            // loop.
            if (index < _star || index >= stars) continue;
            star.Node.SetScale(StarPopScale);
            star.Animate().ScaleTo(1, StarPopSeconds, Ease.OutBack);
        }

        _star = stars;
        buttonSubmit.Interactable = stars > 0;
        buttonSubmit.ChangeButtonSprite(AtlasLoader.Instance.commonAtlas!, stars > 0 ? "green_btn_upper" : "grey_btn_upper");
    }

    [Handler]
    private void onSubmit()
    {
        LogManager.Instance.logRateResult("submit", _star);
        if (_star < StarsForReview)
        {
            Close();
            return;
        }

        // The close button stays live, in case the store never answers.
        buttonSubmit.Node.Interactable = false;
        // Stored before the store answers, so a review that fails afterwards still counts as
        // rated.
        LocalStorage.SetInt(RatedKey, 1);
        CoroutineProvider.Instance.StartCoroutine(nameof(Review), Review());
    }

    private IEnumerator Review()
    {
        var request = Game.Services.Review.RequestFlow();
        yield return Wait.Until(() => request.IsCompleted);
        // Result is read only after success, because reading it from a failed or cancelled request
        // would throw and end the coroutine before the popup closes.
        var error = request.IsCompletedSuccessfully ? request.Result.Error : ReviewError.RequestFailed;
        if (error == ReviewError.None)
        {
            var launch = Game.Services.Review.LaunchFlow(request.Result);
            yield return Wait.Until(() => launch.IsCompleted);
            error = launch.IsCompletedSuccessfully ? launch.Result : ReviewError.LaunchFailed;
        }

        Log.Info(error == ReviewError.None ? "open review over !" : $"requestFlowOperation:{error}");
        if (error != ReviewError.None && StorePage.Length > 0) App.Current.Host.Device.OpenUrl(StorePage);
        LogManager.Instance.logRateEvent(error == ReviewError.None ? "success" : $"error:{error}");
        // The player may have closed the popup while the store was busy.
        if (!IsDestroyed) Close();
    }

    [Handler]
    private void onClose()
    {
        LogManager.Instance.logRateResult("close", _star);
        Close();
    }

    [Handler] private void onClickStar1() => onClickStar(1);

    [Handler] private void onClickStar2() => onClickStar(2);

    [Handler] private void onClickStar3() => onClickStar(3);

    [Handler] private void onClickStar4() => onClickStar(4);

    [Handler] private void onClickStar5() => onClickStar(5);
}
