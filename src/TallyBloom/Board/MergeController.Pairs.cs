/*
 * Turns the number of pairs left on the board into the counter's text, a bounce of its icon and,
 * when none are left, an offer to revive. Changes to the board raise _needCheckLeftStep, and
 * checkLeftStep lowers it again, so several changes before one check cost a single count. While a
 * cleared row waits for removal the flag stays raised and the count is put off. The bounce is
 * limited by a count in LocalStorage that outlives the level.
 */
using TallyBloom.Flow.Level;

namespace TallyBloom.Board;

// The pairs counter, and the offer that follows when it reaches nought.
public sealed partial class MergeController
{
    private const string AutoShowStepCountKey = "AutoShowStepCount";
    private const int MostPairsShown = 5;
    private const float CounterTipSeconds = 3;

    // The bubble hangs under the counter: above it stand the coins and the level's title, which it must leave in sight.
    private const float CounterTipGap = -0.04f;

    /// <summary>
    /// The rises add up to nought (35 - 35 + 15 - 15 + 8 - 8), so the icon ends where it began;
    /// keep that sum when changing a step.
    /// </summary>
    private static readonly (float Rise, float Seconds)[] CounterBounce =
        [(35, 0.3f), (-35, 0.16f), (15, 0.06f), (-15, 0.1f), (8, 0.03f), (-8, 0.1f)];

    [Bind] private Node stepIcon = null!;

    private bool _needCheckLeftStep;
    private int _initLeftStep;

    /// <summary>The counter has drawn attention to itself in this level.</summary>
    private bool _autoShowStep;

    private int _autoShowStepCount;
    private Tween? stepSeq;

    [Bind] public Label leftStepLabel { get; private set; } = null!;

    /// <summary>The revive has been offered and not yet taken.</summary>
    public bool _levelRevive { get; private set; }

    public List<MatchPair> GetAllMatchPairs() => Pairs.FindAll(_itemMap.States);

    public void OutputMatchPairs()
    {
        foreach (var (first, second) in GetAllMatchPairs()) Log.Info($"({first.row}, {first.col}), ({second.row}, {second.col})");
    }

    /// <summary>
    /// Five pairs read "5", six or more read "5+".
    /// </summary>
    private static string PairsText(int pairs) => pairs > MostPairsShown ? $"{MostPairsShown}+" : $"{pairs}";

    private void checkLeftStep()
    {
        if (!_needCheckLeftStep || _rowRemoveAnim) return;

        // A mover that found no cell may find one now.
        if (_inGame) Movers.SendReplacements();
        _needCheckLeftStep = false;

        var pairs = GetAllMatchPairs();
        leftStepLabel.Text = PairsText(pairs.Count);
        if (tipMatchPair is { } hint && !pairs.Contains(hint)) clearHint();
        GiveHeldHint();
        BounceCounterWhenDue();

        // Under DebugRevive any change from the opening count is enough: a board that began with
        // 12 pairs is stuck at 11.
        var isStuck = debugType == DebugRevive ? pairs.Count != _initLeftStep : pairs.Count == 0;
        if (isStuck && _inGame && !_targetCollecting && !_levelRevive && !AllTargetsFinished) OfferRevive();
    }

    private void OfferRevive()
    {
        DismissReplay();
        // The callback raises the flag again, so the board is counted afresh before an offer is
        // made. _levelRevive is set only past this point; set earlier, it would block that retry.
        if (WaitsForPopup(() => _needCheckLeftStep = true)) return;

        (_initLeftStep, _levelRevive) = (0, true);
        onClickCancel();
        ReviveTipsController.createAndPopup(
            Timeline.WhileCurrent(() => ReviveController.createAndPopup(this, _gameController, _reviveTimes)));
    }

    private void BounceCounterWhenDue()
    {
        if (_autoShowStep || _levelId == 0) return;

        TableManager.getGameConfig().getAutoPromptStep(out var limit, out var afterStep);
        if (_autoShowStepCount >= limit || _totalMoves < afterStep) return;

        // Setting the flag directly leaves the idle hint alone, which setNeedSaveToLocal would
        // clear.
        _autoShowStep = _needSaveToLocal = true;
        stepIconAnim();
    }

    private void stepIconAnim()
    {
        stepSeq?.Stop();
        stepIcon.LocalY = 0;
        stepSeq = stepIcon.Animate();
        foreach (var (rise, seconds) in CounterBounce) stepSeq.MoveBy(new Vector2(0, rise), seconds);

        LogManager.Instance.logCustomEvent("left_pair_auto_tip");
        // The field keeps its old value until initNumberMap reads the key again; _autoShowStep
        // prevents a second bounce meanwhile.
        LocalStorage.SetInt(AutoShowStepCountKey, _autoShowStepCount + 1);
    }

    [Handler]
    private void onClickStep() => StepTextTip.createAndPopup(
        BottomOf(stepRoot), LocaleManager.LFormat(EnumTextKey.left_pairs_tip, PairsText(GetAllMatchPairs().Count)),
        CounterTipSeconds, CounterTipGap);

    private static Vector2 BottomOf(Node node) => new(node.WorldRect.Center.X, node.WorldRect.Min.Y);
}
