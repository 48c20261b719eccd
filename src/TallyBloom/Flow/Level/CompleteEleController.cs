/*
 * Fills one entry of a result list with the target's picture and the marks that suit the list.
 * createOneCompleteEle makes the entry under the given parent and passes its values to init, which
 * stores them and draws once. If the prefab cannot load, no entry is added and nothing is
 * reported.
 */
namespace TallyBloom.Flow.Level;

/// <summary>One target in a result list, ticked when it was met.</summary>
public sealed class CompleteEleController : Component
{
    private const float FailedScale = 1.6f;

    [Bind] private Image targetImage = null!;
    [Bind] private Node leafImage = null!;
    [Bind] private Node shadowImage = null!;
    [Bind] private Node completeImage = null!;
    [Bind] private Node failedImageRight = null!;
    [Bind] private Node failedIamgeWrong = null!;

    private TargetType _goal;
    private int extraValue;
    private DisplayType _displayType;
    private bool _isWin;

    /// <summary>
    /// Number targets have a picture per digit: digit 7 gives "number_7". For other goals the digit
    /// plays no part.
    /// </summary>
    private string? IconName => _goal == TargetType.Number ? $"number_{extraValue}" : GameUtil.TargetIconName(_goal);

    public static void createOneCompleteEle(Node parent, int goal, int digit, DisplayType displayType, bool isWin) =>
        ResManager.Instance.LoadScenePrefab("Game", "CompleteEle")?.Instantiate<CompleteEleController>(parent)
            .init(goal, digit, displayType, isWin);

    public static Sprite? getSprite(string name) => AtlasLoader.Instance.commonAtlas?.GetSprite(name);

    public void init(int goal, int digit, DisplayType displayType, bool isWin)
    {
        (_goal, extraValue, _displayType, _isWin) = ((TargetType)goal, digit, displayType, isWin);
        refreshUI();
    }

    private void refreshUI()
    {
        var failed = _displayType == DisplayType.LevelFailed;
        leafImage.Active = _goal == TargetType.Grass;
        shadowImage.Active = !failed;
        // A completed level ticks each entry without asking _isWin; only the failed list tells met
        // targets from missed ones.
        completeImage.Active = _displayType == DisplayType.LevelComplete;
        failedImageRight.Active = failed && _isWin;
        failedIamgeWrong.Active = failed && !_isWin;
        if (failed) Node.SetScale(FailedScale);
        if (IconName is { } name) targetImage.Sprite = getSprite(name);
    }
}
