using TallyBloom.Board;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Results;

/// <summary>
/// The result of a won daily-challenge or post-card level. A tap wipes it away in a growing circle, and its coin flies to the
/// day or the cell that was played. It is opened with the game and the board as its first two arguments.
/// </summary>
public abstract class LiveLevelCompleteController : UIPopupBase
{
    private const string WipeRadius = "_Slider";
    private const string WipeCenter = "_Center";
    private const float FadeSeconds = 0.5f;
    private const float AdmireSeconds = 1;
    private const float WipeDelay = 0.3f;
    private const float WipeSeconds = 0.5f;
    private const float FullRadius = 1500;
    private const float LiftHeight = 160;
    private const float LiftSeconds = 0.3f;
    private const float FlightSeconds = 0.6f;
    private const float LandedScale = 0.3f;

    [Bind] private Button mainBtn = null!;
    [Bind] private Node canvasGroup = null!;
    [Bind] private Node rootNode = null!;
    [Bind] private Label coinLabel = null!;
    [Bind] private Label levelLabel = null!;

    /// <summary>Everything but the coin and the plain background that is wiped away.</summary>
    [Bind] private Node rootCanvasGroup = null!;
    [Bind] private Node coinAnimNode = null!;
    [Bind] private Image backgroundImage = null!;
    [Bind] private Image frontImage = null!;

    protected GameController _gameController = null!;
    protected MergeController _mergeController = null!;

    private bool _animFlag;
    private bool onceFlag;

    /// <summary>What a level of this kind pays.</summary>
    protected abstract Item? Reward { get; }

    private int _coinCount => Reward?.itemCount ?? 0;

    public override void Open(object?[] args)
    {
        backAlpha = 0;
        base.Open([]);
        (_gameController, _mergeController) = args.Unpack<GameController, MergeController>();
        AudioManager.Instance.playSound(AudioNames.LevelComplete);
        Celebration.FitOnTablet(rootNode);

        PlayIntro();
        Celebration.ShowFireworks(frontImage.Node);
    }

    /// <summary>Shows "<paramref name="what"/> Completed" over the reward's amount.</summary>
    protected void ShowResult(string what)
    {
        levelLabel.Text = $"{what} {LocaleManager.L(EnumTextKey.stage_completed)}";
        coinLabel.Text = $"+{_coinCount}";
    }

    /// <summary>The board has just gone from under the popup. Returns the world position that the coin flies to.</summary>
    protected abstract Vector2 OnBoardLeft();

    /// <summary>The coin has landed; the home screen is refreshed and the popup closed right after.</summary>
    protected abstract void OnCoinLanded();

    private void PlayIntro()
    {
        _animFlag = true;
        canvasGroup.Alpha = 0;
        canvasGroup.Animate().FadeTo(1, FadeSeconds).Wait(AdmireSeconds).Then(() =>
        {
            _animFlag = false;
            mainBtn.Node.Active = true;
            AdManager.Instance.checkShowInterstitial(null, "level_complete");
        });
    }

    [Handler]
    private void onClickMain()
    {
        if (_animFlag || onceFlag) return;
        onceFlag = true;
        _gameController.hideGameView();
        var target = OnBoardLeft();

        var wipe = backgroundImage.Material!;
        var targetCenter = App.Current.Screen.WorldToCanvas(coinAnimNode.WorldRect.Center);
        wipe.SetVector(WipeCenter, targetCenter);
        rootCanvasGroup.Animate()
            .FadeTo(0, FadeSeconds)
            .Wait(WipeDelay)
            .Count(0, FullRadius, WipeSeconds, radius => wipe.SetFloat(WipeRadius, radius), Ease.Linear)
            .On(coinAnimNode)
            .MoveBy(new Vector2(0, LiftHeight), LiftSeconds)
            .MoveToWorld(target, FlightSeconds).And.ScaleTo(LandedScale, FlightSeconds)
            .Then(Finish);
    }

    private void Finish()
    {
        OnCoinLanded();
        _gameController.onHome();
        Close();
    }
}
