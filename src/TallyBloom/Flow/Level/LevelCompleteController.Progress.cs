/*
 * Runs the timed part of the win popup, from the fade-in to the moment the player may act.
 * ShowProgress fills the chest bar on the fade's own sequence and the stage bar on a separate
 * timer. The chest bar's end leads to OpenChest or FinishWithoutChest, and both ask checkRateUs
 * whether a stage popup or rating request follows. Input is forbidden at the start, and each of
 * these paths has to release it.
 */
using TallyBloom.Flow.Options;
using TallyBloom.Flow.Stages;

namespace TallyBloom.Flow.Level;

// The two bars and what follows them: the level chest, the stage's end, a rating request or an interstitial.
public sealed partial class LevelCompleteController
{
    private const float FadeSeconds = 0.5f;
    /// <summary>
    /// Comes to 0.5 seconds, so it shifts whenever the score animation's length is changed.
    /// </summary>
    private const float FillDelay = scoreAnimDuration - 0.4f;
    private const float FillSeconds = 0.5f;
    /// <summary>
    /// Comes to 1.45 seconds from the start. The chest bar begins after fade and wait, at 0.5 + 0.5
    /// = 1 second, so the stage bar sets off as that fill is ending.
    /// </summary>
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

    private TableLevelChestItem? _levelChest;
    private TableStageItem? _tableStage;
    private int _stageId;
    private int _levelIndex;

    private void ShowProgress(int gap)
    {
        TableManager.getStageConfig().getStageId(_level, out _stageId, out _levelIndex);
        _tableStage = TableManager.getStageItem(_stageId);
        stageRow.Active = _tableStage is not null;
        var chestBar = new ChestBar(progressImage, chestText, chestImage, gap);
        // Without a stage row the bar is hidden, and the total of 1 merely stands in for the
        // missing level count.
        var stageBar = new ChestBar(stageProImage, stageText, stageChestImage, _tableStage?.LevelCount ?? 1);

        UIManager.Instance.ForbidInteract(true);
        canvasGroup.Alpha = 0;
        var sequence = canvasGroup.Animate().FadeTo(1, FadeSeconds).Wait(FillDelay);
        if (Winnings.IsRepeat)
        {
            // A repeated win earns no new progress: both bars stand full, and chest, stage end and
            // rating are passed over.
            chestBar.Show(chestBar.Total);
            stageBar.Show(stageBar.Total);
            sequence.Then(OfferInterstitial);
            return;
        }

        // Place runs from 1 to gap: with a gap of 5, level 5 gives 4 % 5 + 1 = 5 and level 6 gives
        // 1. A plain remainder would show level 5 as 0.
        var (place, chest) = ((_level - 1) % gap + 1, Winnings.LevelChest);
        // With a chest owed, the buttons stay away until OpenChest's callback fades them in.
        btnGroup.Active = chest is null;
        chestBar.Show(place - 1);
        chestBar.FillAndShake(sequence, place, FillSeconds).Then(chest is null ? FinishWithoutChest : () => OpenChest(chest));
        stageBar.Show(_levelIndex - 1);
        stageBar.FillAndShake(this.Animate().Wait(StageFillDelay), _levelIndex, FillSeconds);
    }

    private void OpenChest(OwedChest chest)
    {
        UIManager.Instance.ForbidInteract(false);
        chest.Open(() =>
        {
            btnGroup.Active = true;
            btnGroup.Alpha = 0;
            btnGroup.Animate().FadeTo(1, FadeSeconds);
            checkRateUs();
        });
    }

    private void FinishWithoutChest()
    {
        // A popup on its way takes the place of the interstitial, so input is released at once.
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

        // The stage's end goes first and carries the rating request along as its follow-up, so the
        // two don't open together.
        if (checkStage()) showStage(ratingDue ? showRateUs : null);
        else if (ratingDue) showRateUs();
        return checkStage() || ratingDue;
    }

    /// <summary>
    /// Without a stage row this compares with null and is false, so showStage runs with a row
    /// present.
    /// </summary>
    private bool checkStage() => _level == _tableStage?.maxLevel;

    private void showRateUs()
    {
        // Keeps the player from leaving during the second before the request opens.
        nextBtn.Interactable = mainBtn.Interactable = false;
        this.After(RateUsDelay, () =>
        {
            RateusController.createAndPopup(_level, null);
            nextBtn.Interactable = mainBtn.Interactable = true;
        });
    }

    private void showStage(Action? followUp)
    {
        // Both button handlers ignore taps until the stage popup has been opened.
        _animFlag = true;
        mask.Opacity = 0;
        mask.Animate().Wait(BlackoutDelay).Then(() => mask.Node.Active = true).FadeTo(mask, 1, BlackoutSeconds).Then(() =>
        {
            StageCompleteController.createAndPopup(_tableStage!, _stageId, this, followUp);
            _animFlag = false;
        });
    }

    private void LiftBlackout() => mask.Animate().FadeTo(mask, 0, BlackoutSeconds);
}
