/*
 * Runs a fixed sequence: Open fills the popup with the bar at zero and the buttons off, ShowOver
 * fades in the chest bar and counts it up, then the stage chest opens if one is owed. Only
 * OnChestCollected, the end of both routes, runs the callback and turns the buttons on. Leaving
 * goes through the LevelCompleteController that was passed in, whose own handlers decide where the
 * player goes next.
 */
using TallyBloom.Flow.Level;

namespace TallyBloom.Flow.Stages;

/// <summary>Crowns a finished stage: counts its levels up, opens its chest, then leads on like the level's own popup.</summary>
public sealed class StageCompleteController : UIPopupBase
{
    private const float FadeSeconds = 0.25f;
    private const float CountSeconds = 1;

    /// <summary>Three digits fit the wreath at this scale.</summary>
    private const float ThreeDigitScale = 0.72f;

    [Bind] private Node rootNode = null!;
    [Bind] private Node digitsNode = null!;
    [Bind] private Image stageImage = null!;
    [Bind] private Image stageImage2 = null!;
    [Bind] private Image stageImage3 = null!;
    [Bind] private Node chestGroup = null!;
    [Bind] private Image stageProgess = null!;
    [Bind] private Label stageText = null!;
    [Bind] private Image stageChestImage = null!;
    [Bind] private Node btnGroup = null!;
    [Bind] private Button nextBtn = null!;
    [Bind] private Button mainBtn = null!;

    private TableStageItem _tableStageItem = null!;
    private LevelCompleteController _levelCompleteController = null!;
    private Action? _callback;
    private int _stageId;
    /// <summary>
    /// Set from the start of the count until the chest is dealt with; Leave does nothing meanwhile.
    /// </summary>
    private bool _flag;

    private static Atlas? _commonAtlas => AtlasLoader.Instance.commonAtlas;

    private int _maxLevel => _tableStageItem.LevelCount;

    /// <summary>
    /// Built anew on each use around the same views. It reads the stage's level count, so Open must
    /// unpack the arguments before touching it.
    /// </summary>
    private ChestBar Bar => new(stageProgess, stageText, stageChestImage, _maxLevel);

    public static void createAndPopup(
        TableStageItem stage, int stageId, LevelCompleteController levelComplete, Action? callback) =>
        UIManager.Instance.OpenPopup<StageCompleteController>(stage, stageId, levelComplete, callback);

    public override void Open(object?[] args)
    {
        base.Open([]);
        (_tableStageItem, _stageId, _levelCompleteController) = args.Unpack<TableStageItem, int, LevelCompleteController>();
        _callback = args.At<Action?>(3);
        AudioManager.Instance.playSound(AudioNames.StageFinish);
        ShowNumber();
        Bar.Show(0);
        // ShowOver fades the chest group back in, and OnChestCollected the buttons.
        chestGroup.Alpha = btnGroup.Alpha = 0;
        nextBtn.Interactable = mainBtn.Interactable = false;
        adaptPad();
    }

    public override void ShowOver()
    {
        base.ShowOver();
        _flag = true;
        // The wait matches the chest group's fade, so the numbers start to move once the bar is
        // fully visible.
        this.Animate().Wait(FadeSeconds).Count(0, _maxLevel, CountSeconds, count => Bar.ShowCount((int)count), Ease.Linear);
        Bar.FillAndShake(chestGroup.Animate().FadeTo(1, FadeSeconds), _maxLevel, CountSeconds).Then(OpenChest);
    }

    private void adaptPad() => Celebration.FitOnTablet(rootNode);

    private void ShowNumber()
    {
        // One image per digit, from the left: stage 12 uses the first two and hides the third.
        var digits = $"{_stageId}";
        Image[] images = [stageImage, stageImage2, stageImage3];
        foreach (var (place, image) in images.Index())
        {
            image.Node.Active = place < digits.Length;
            if (image.Node.Active) image.Sprite = _commonAtlas?.GetSprite($"stage_complete_{digits[place]}");
        }

        // Multiplies whatever scale the node already has, so a second call on the same popup would
        // shrink the digits again.
        if (stageImage3.Node.Active) digitsNode.Scale *= ThreeDigitScale;
    }

    private void OpenChest()
    {
        // Opening the chest hands its rewards over to the chest popup, which calls back when it
        // closes. Without a chest the sequence ends here at once, or the buttons would stay off.
        if (_levelCompleteController.Winnings.StageChest is { } chest) chest.Open(OnChestCollected);
        else OnChestCollected();
    }

    private void OnChestCollected()
    {
        _callback?.Invoke();
        _flag = false;
        nextBtn.Interactable = mainBtn.Interactable = true;
        btnGroup.Animate().FadeTo(1, FadeSeconds);
    }

    [Handler] private void onClickNextStage() => Leave(_levelCompleteController.onClickNextLevel);

    [Handler] private void onClickMain() => Leave(_levelCompleteController.onClickMain);

    /// <summary>
    /// Closes the level's popup, which is still open underneath, before starting the way on, and
    /// this popup last.
    /// </summary>
    private void Leave(Action wayOn)
    {
        if (_flag) return;
        _levelCompleteController.closeAnim();
        wayOn();
        Close();
    }
}
