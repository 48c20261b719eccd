using TallyBloom.Flow.Options;
using TallyBloom.Flow.Stages;

namespace TallyBloom.Flow.Level;

// The two bars and what follows them: the level chest, the stage's end, a rating request or an interstitial.
public sealed partial class LevelCompleteController
{
    private const string PassMaxLevelKey = "passMaxLevel";

    private const float FadeSeconds = 0.5f;
    private const float FillDelay = scoreAnimDuration - 0.4f;
    private const float FillSeconds = 0.5f;
    private const float StageFillDelay = 0.95f + FillDelay;
    private const float InterstitialDelay = 0.5f;
    private const float RateUsDelay = 1;
    private const float BlackoutDelay = 0.85f;
    private const float BlackoutSeconds = 0.23f;

    [Bind] private Image progressImage = null!;
    [Bind] private Label chestText = null!;
    [Bind] private Image chestImage = null!;
    [Bind] private Image stageProImage = null!;
    [Bind] private Label stageText = null!;
    [Bind] private Image stageChestImage = null!;
    [Bind] private Node stageRow = null!;
    [Bind] private Image mask = null!;

    private TableStageItem? _tableStage;
    private int _stageId;
    private int _levelIndex;

    // The level is already behind the player, so a chest that has not come up yet must survive a quit.
    private OwedReward? _owedChest;
    private OwedReward? _owedStageChest;

    /// <summary>Credits the chests of a won level unseen, for a player who quits before this popup has opened.</summary>
    internal static void CreditChests(int level)
    {
        if (TableManager.getLevelChestItem(level) is not { gap: > 0 } levelChest || RepeatsLastLevel(level)) return;
        if (level % levelChest.gap == 0) BoxGetController.Promise(levelChest.getItems(level), BoxController.LevelChest).Pay();
        if (TableManager.getStageConfig().stageItems.Values.FirstOrDefault(stage => stage.maxLevel == level) is { } finished)
            BoxGetController.Promise(finished.items, BoxController.StageChest).Pay();
    }

    private void ShowProgress(TableLevelChestItem _levelChest)
    {
        TableManager.getStageConfig().getStageId(_level, out _stageId, out _levelIndex);
        _tableStage = TableManager.getStageItem(_stageId);
        stageRow.Active = _tableStage is not null;

        var chestBar = new ChestBar(progressImage, chestText, chestImage, _levelChest.gap);
        var stageBar = new ChestBar(stageProImage, stageText, stageChestImage, _tableStage?.LevelCount ?? 1);

        UIManager.Instance.ForbidInteract(true);
        canvasGroup.Alpha = 0;
        var sequence = canvasGroup.Animate().FadeTo(1, FadeSeconds).Wait(FillDelay);

        if (RepeatsLastLevel(_level))
        {
            chestBar.Show(chestBar.Total);
            stageBar.Show(stageBar.Total);
            sequence.Then(OfferInterstitial);
            return;
        }

        var place = (_level - 1) % _levelChest.gap + 1;
        var opensChest = place == _levelChest.gap;
        if (opensChest) _owedChest = BoxGetController.Promise(_levelChest.getItems(_level), BoxController.LevelChest);
        if (checkStage()) _owedStageChest = BoxGetController.Promise(_tableStage!.items, BoxController.StageChest);

        btnGroup.Active = !opensChest;
        chestBar.Show(place - 1);
        chestBar.FillAndShake(sequence, place, FillSeconds).Then(opensChest ? () => OpenChest(_levelChest) : FinishWithoutChest);

        stageBar.Show(_levelIndex - 1);
        stageBar.FillAndShake(this.Animate().Wait(StageFillDelay), _levelIndex, FillSeconds);
    }

    /// <summary>The campaign's last level can be won again and again, but its chests open only the first time.</summary>
    private static bool RepeatsLastLevel(int level)
    {
        if (level < ProfileManager.Instance.getConfigMaxLevel()) return false;
        if (LocalStorage.GetInt(PassMaxLevelKey) >= level) return true;

        LocalStorage.SetInt(PassMaxLevelKey, level);
        return false;
    }

    private void OpenChest(TableLevelChestItem levelChest)
    {
        UIManager.Instance.ForbidInteract(false);
        _owedChest?.HandOver();
        BoxGetController.createAndPopup(levelChest.getItems(_level), BoxController.LevelChest, () =>
        {
            btnGroup.Active = true;
            btnGroup.Alpha = 0;
            btnGroup.Animate().FadeTo(1, FadeSeconds);
            checkRateUs();
        });
    }

    private void FinishWithoutChest()
    {
        if (checkRateUs()) UIManager.Instance.ForbidInteract(false);
        else OfferInterstitial();
    }

    private void OfferInterstitial() => this.After(InterstitialDelay, () =>
    {
        UIManager.Instance.ForbidInteract(false);
        AdManager.Instance.checkShowInterstitial(null, "level_complete");
    });

    /// <summary>Returns whether the stage's end or a rating request is on its way.</summary>
    private bool checkRateUs()
    {
        var profile = ProfileManager.Instance;
        var ratingDue = LocalStorage.GetInt(RateusController.RatedKey) != 1
                        && (_level == profile.rateUsShow1 || _level == profile.rateUsShow2 || _level == profile.rateUsShow3);

        if (checkStage()) showStage(ratingDue ? showRateUs : null);
        else if (ratingDue) showRateUs();
        return checkStage() || ratingDue;
    }

    private bool checkStage() => _level == _tableStage?.maxLevel;

    private void showRateUs()
    {
        nextBtn.Interactable = mainBtn.Interactable = false;
        this.After(RateUsDelay, () =>
        {
            RateusController.createAndPopup(_level, null);
            nextBtn.Interactable = mainBtn.Interactable = true;
        });
    }

    private void showStage(Action? followUp)
    {
        _animFlag = true;
        mask.Opacity = 0;
        mask.Animate().Wait(BlackoutDelay).Then(() => mask.Node.Active = true).FadeTo(mask, 1, BlackoutSeconds).Then(() =>
        {
            _owedStageChest?.HandOver();
            StageCompleteController.createAndPopup(_tableStage!, _stageId, this, followUp);
            _animFlag = false;
        });
    }

    private void LiftBlackout() => mask.Animate().FadeTo(mask, 0, BlackoutSeconds);
}
