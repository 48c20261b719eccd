/*
 * Keeps the selected tab index and the one tab screen that belongs to it. Every tap ends in
 * onClickBottomButton, which stores the index and lets refreshBottomButton bring the bar and the
 * screen into line with it. _lastHomeTab is null on the main page, so the daily challenge helpers
 * must cope with there being no such tab.
 */
using TallyBloom.Flow.Stages;
using TallyBloom.LiveOps.Daily;
using TallyBloom.Services.Shop;

namespace TallyBloom.Flow.Home;

// Which tab is selected, and the screen that goes with it. The main page is the home screen itself.
public sealed partial class HomeController
{
    public const int MainPageIndex = 2;
    private const int ShopIndex = 0;
    private const int StageIndex = 1;
    private const int DailyChallengeIndex = 3;
    private const int LeaderBoardIndex = 4;

    private int _bottomIndex = MainPageIndex;
    private HomeTabBase? _lastHomeTab;

    public void onClickShop()
    {
        onClickBottomButton(ShopIndex);
        LogManager.Instance.logShopShow("bottom");
    }

    public void onClickStage() => onClickBottomButton(StageIndex);

    public void onClickMain() => onClickBottomButton(MainPageIndex);

    public void onClickDailyChallenge() => onClickBottomButton(DailyChallengeIndex);

    [Handler] public void onClickLeaderBoard() => onClickBottomButton(LeaderBoardIndex);

    public void onClickBottomButton(int index)
    {
        // Without this, a tap on the current tab would replay the bar's animation.
        if (index == _bottomIndex) return;
        _bottomIndex = index;
        refreshBottomButton(anim: true);
    }

    /// <summary>Null unless that tab is open.</summary>
    public DailyChallengeController? getDailyChallengeController() => _lastHomeTab as DailyChallengeController;

    public void hideDailySelectItem() => getDailyChallengeController()?.hideSelectItem();

    /// <summary>
    /// Zero stands for "no daily tab open", so callers cannot tell it from a real position at the
    /// origin.
    /// </summary>
    public Vector2 getDailySelectPos() => getDailyChallengeController()?.getSelectItemPos() ?? Vector2.Zero;

    /// <summary>Dims the tab bar while a level is being introduced.</summary>
    public void showMask() => _bottomController.SetDimmed(true);

    public void hideMask() => _bottomController.FadeDimming();

    public void FadeMask(float seconds) => _bottomController.FadeDimming(seconds);

    private void refreshBottomButton(bool anim)
    {
        _bottomController.Select(_bottomIndex, anim);
        // Going from shop (0) to stage (1), the shop's viewIndex differs and it closes while
        // staying opaque; going to the main page (2), it fades out.
        if (_lastHomeTab is not null && _lastHomeTab.viewIndex != _bottomIndex)
        {
            _lastHomeTab.moveCloseAnim(returnHome: _bottomIndex == MainPageIndex);
            _lastHomeTab = null;
        }

        // A tab that is still right is kept, so a plain refresh does not reopen it. If creation
        // gave null, the next refresh tries again.
        _lastHomeTab ??= _bottomIndex switch
        {
            ShopIndex => StoreController.createAndPopup(_gameController.homeRoot, ShopIndex),
            StageIndex => StageController.createAndPopup(_gameController.homeRoot, StageIndex),
            DailyChallengeIndex => DailyChallengeController.createAndPopup(_gameController.homeRoot, DailyChallengeIndex),
            _ => null,
        };
    }
}
