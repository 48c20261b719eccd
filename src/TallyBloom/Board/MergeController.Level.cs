using TallyBloom.Flow.Level;
using TallyBloom.Flow.Root;
using TallyBloom.Flow.Tutorial;
using TallyBloom.LiveOps.Events;
using TallyBloom.Services.Shop;

namespace TallyBloom.Board;

// Entering, restarting and leaving a level, and the buttons above the board.
public sealed partial class MergeController
{
    /// <summary>The pieces that every level's first frame builds.</summary>
    private static readonly string[] OpeningPieces = ["Element_FlowerDown", "Element_FlowerUp", "BlinkLine", "TargetItem"];

    /// <summary>The campaign level that the player was at when this level began, whatever its kind.</summary>
    private int _levelId;

    /// <summary>The board inside the how-to-play popup.</summary>
    private bool _isTutorial;

    /// <summary>The level on the board. Between levels it is the campaign's.</summary>
    public LevelVariant Level { get; private set; } = new CampaignLevel();

    private bool _isDailyChallenge => Level is DailyLevel;

    private bool _isPostCard => Level is PostCardLevel;

    private string _dailyKey => (Level as DailyLevel)?.Key ?? "";

    private int _dailyChallengeLevel => _isDailyChallenge ? Level.Id : 0;

    private string _postCardKey => (Level as PostCardLevel)?.Key ?? "";

    private int _postCardLevel => _isPostCard ? Level.Id : 0;

    public int getLevelId() => _levelId;

    public LevelType getLevelType() => Level.Type;

    public bool getIsDailyChallenge() => _isDailyChallenge;

    public string getDailyKey() => _dailyKey;

    public int getDailyLevel() => _dailyChallengeLevel;

    public DateTime getDailyDate() => (Level as DailyLevel)?.Date ?? default;

    public bool getIsPostCard() => _isPostCard;

    public string getPostCardKey() => _postCardKey;

    public int getPostCardLevel() => _postCardLevel;

    public int getDifficult() => (Level as PostCardLevel)?.Difficulty ?? 1;

    public void initNormalGame(GameController gameController) => Enter(gameController, new CampaignLevel());

    /// <param name="dailyLevel">0 when none has been drawn for the day yet.</param>
    public void initDailyChallenge(GameController gameController, string dailyKey, int dailyLevel, DateTime dateTime)
    {
        var level = new DailyLevel(dailyKey, dailyLevel, dateTime);
        Enter(gameController, level);
        if (dailyLevel > 0) level.LogEnter();
    }

    public void initPostCardGame(
        GameController gameController, ActivityBase activity, int page, int levelIndex, int difficult, Vector2 postCardPos)
    {
        var level = new PostCardLevel(activity, page, levelIndex, difficult, postCardPos);
        var wasDrawn = level.Id > 0;
        Enter(gameController, level);
        level.LogPlay();
        if (wasDrawn) level.LogEnter();
    }

    public void initTutorial()
    {
        _isTutorial = true;
        _levelId = 0;
        initNumberMap();
    }

    public void init(GameController gameController)
    {
        _gameController = gameController;
        setVisible(true);
        _levelId = ProfileManager.Instance.getCurLevel();
        refreshMoney(anim: false);
        initNumberMap();
    }

    /// <summary>Starts the level over. A live level gets the board that it was first dealt.</summary>
    public void onClickAgain()
    {
        _gameController.SoftenCut();
        LocalStorage.DeleteKey(Level.SaveKey);
        _levelId = ProfileManager.Instance.getCurLevel();
        initNumberMap();
        Level.ReportProgress(0);
    }

    /// <summary>
    /// Reads the templates and decodes the pictures that the tap on "play" needs, while the home screen waits for it, so that
    /// the tap's frame need not.
    /// </summary>
    public void ReadyOpening()
    {
        foreach (var piece in OpeningPieces) LoadPiece(piece).DecodeAhead();
        for (var digit = Digits.Lowest; digit <= Digits.Highest; digit++) DigitSprite(digit)?.DecodeAhead();
        UIManager.Instance.ReadyPopup<LevelStartController>();
    }

    /// <summary>Leaves the level. Its saved board stays, to be resumed.</summary>
    public void onHome()
    {
        saveToLocal();
        recycleAllGrid();
        Level = new CampaignLevel();
    }

    public void initNumberMap()
    {
        recycleAllGrid();
        (_levelWin, _levelLost, _levelRevive, _autoShowStep, _matchEffect) = (false, false, false, false, false);
        (_reviveTimes, _totalMoves, _totalRows, _score) = (0, 0, 0, 0);
        ClearGuide();
        _autoShowStepCount = LocalStorage.GetInt(AutoShowStepCountKey);
        ArrangeScreen(isFirstBoard: _levelId == 0);

        if (_levelId == 0)
        {
            guideFirstLevel();
        }
        else
        {
            BuildBoard();
            _gameController.getHomeController().showMask();
            LevelStartController.createAndPopup(this, _gameController, Timeline.WhileCurrent(OfferFreeHints));
        }

        (levelLabel2.Text, levelLabel_1.Text, levelLabel.Text) = Level.Heading;
        boosterBar.Refresh(Level.Type);
        refreshScore();
        _initLeftStep = GetAllMatchPairs().Count;
        showBanner();
        refreshTheme(add: false);
        ChooseHintWait();
        setAutoHintFlag();
    }

    /// <summary>Ends whatever is under way and gives every piece back to its pool.</summary>
    public void recycleAllGrid()
    {
        Timeline.Clear();
        removeToolTip();
        clearLastItem();
        clearHint();
        HideCarriedTiles();

        Movers.Clear();
        _itemMap.Clear();
        _emptyRowList.Clear();
        _emptyRowInOrderList.Clear();
        _changesUnderWay = 0;
        _inGame = _needSaveToLocal = _needCheckLeftStep = false;
    }

    public void goStore()
    {
        clearIdleHint();
        AdManager.Instance.hideBanner();
        StorePopupController.createAndPopup(_gameController, showBanner);
        LogManager.Instance.logShopShow("ingame");
    }

    private void Enter(GameController gameController, LevelVariant level)
    {
        // Whatever the last level still had to save belongs under its own key.
        saveToLocal();
        Level = level;
        init(gameController);
    }

    private void OfferFreeHints()
    {
        var begin = Timeline.WhileCurrent(BeginPlay);
        UnlimitedHintPopController.createAndPopup(Level.Type, _ => begin());
    }

    private void BeginPlay()
    {
        checkGuide();
        checkBubbleAppear();
        (_inGame, _needCheckLeftStep, _time, _timeSecond) = (true, true, 0, 0);
        boosterBar.refreshTips();
        SpillFullJars();
        checkFinish(init: true);
    }

    /// <summary>The developer panel has jumped to another level.</summary>
    private void onLevelChanged(IEventParam? param)
    {
        if (param is levelParam { level: >= 0 } && Level is CampaignLevel && isVisible() && !_isTutorial) onClickAgain();
    }

    [Handler]
    private void onClickPause()
    {
        if (IsGuiding) return;

        onClickCancel();
        clearIdleHint();
        PausedController.createAndPopup(this, _gameController);
    }

    [Handler]
    private void onClickShop()
    {
        if (IsGuiding) return;

        onClickCancel();
        goStore();
    }

    [Handler]
    private void onClickTutorial()
    {
        if (IsGuiding) return;

        onClickCancel();
        TutorialController.createAndPopup();
        LogManager.Instance.logViewGuide("game");
    }
}
