namespace TallyBloom.Board.Targets;

/// <summary>One goal of a level: its picture, and how many are still wanted.</summary>
public sealed partial class TargetItemController : Component
{
    [Bind] private Node completeNode = null!;

    /// <summary>Sets a wanted digit apart from its count.</summary>
    [Bind] private Image digitTile = null!;

    private MergeController _controller = null!;
    private int _targetNum, _targetMax, _extraValue, _extraValue2;

    /// <summary>A copy that a popup only displays.</summary>
    private bool _levelStart;

    [Bind] public Image targetImage { get; private set; } = null!;
    [Bind] public Label targetNumLabel { get; private set; } = null!;

    public TargetType goal { get; private set; }

    /// <summary>What is still wanted. It falls at once; the label follows when the piece has flown in.</summary>
    public int targetNum => _targetNum;

    public int targetMax => _targetMax;
    public int extraValue => _extraValue;
    public int extraValue2 => _extraValue2;

    internal TargetRecord Record => new(goal, targetNum, extraValue, targetMax, extraValue2);

    /// <param name="goal">A goal code of the level tables.</param>
    /// <param name="goalNumList">An amount, or the least and the most to draw one from.</param>
    /// <param name="randomNumber">The digit, if it is a number target.</param>
    /// <param name="levelStart">Makes a copy for display, which shows the first amount as it is.</param>
    public static TargetItemController createTarget(
        Node parent, MergeController controller, int goal, IReadOnlyList<int> goalNumList, int randomNumber, bool levelStart)
    {
        var target = Create(parent, controller);
        target.init(controller, goal, goalNumList, randomNumber, levelStart);
        return target;
    }

    public static TargetItemController recoverFromJson(JsonNode? jsonNode, Node parent, MergeController controller) =>
        Restore(TargetRecord.FromJson(jsonNode), parent, controller);

    public void init(MergeController controller, int goalCode, IReadOnlyList<int> goalNumList, int randomNumber, bool leveStart)
    {
        var (kind, extra, extra2) = Goal.Decode(goalCode);
        var least = goalNumList.ElementAtOrDefault(0);
        var amount = goalNumList.Count > 1 ? Util.getRandomNum(least, goalNumList[1] + 1) : least;
        var count = kind switch
        {
            _ when leveStart => least,
            TargetType.Number => Share(controller.getNumberNum(randomNumber)),
            TargetType.Grass => Share(controller.getGrassNum()),
            TargetType.Flower => Share(controller.getFlowerNum()),
            _ => kind.IsJar() ? controller.getJarNum(kind) : amount,
        };

        _levelStart = leveStart;
        if (kind == TargetType.Number) extra = randomNumber;
        _recoverFromJson(new TargetRecord(kind, count, extra, count, extra2), controller);

        int Share(int cells) => (int)(amount / 100f * cells);
    }

    public JsonArray toJson() => Record.toJson();

    public TargetType getGoal() => goal;

    public int getTargetNum() => targetNum;

    public int getTatgetMax() => targetMax;

    public int getExtraValue() => extraValue;

    public int getExtraValue2() => extraValue2;

    public bool isFinishTarget() => targetNum == 0;

    /// <summary>The digit of an open number target; else -1.</summary>
    public int getNumTargetNumer() => goal == TargetType.Number && targetNum > 0 ? extraValue : -1;

    public float getTargetProgress() => targetNum <= 0 ? 1 : Math.Max(0, targetMax - targetNum) / (float)Math.Max(1, targetMax);

    public bool matchTarget(TargetType targetType, int targetValue) =>
        targetType == goal && (goal != TargetType.Number || targetValue == extraValue);

    public void setNewTarget(int newTarget)
    {
        _targetNum = newTarget;
        refreshTarget();
    }

    /// <summary>Off while a popup shows the target in the bar's stead.</summary>
    public void SetShown(bool shown)
    {
        targetImage.Enabled = targetNumLabel.Enabled = digitTile.Enabled = shown;
        if (shown) targetNumLabel.Node.SpringFrom(0);
    }

    public void refreshUI()
    {
        targetImage.Sprite = _controller.getSprite(IconName());
        digitTile.Node.Active = goal == TargetType.Number;
        refreshTarget();
    }

    public void refreshTarget()
    {
        targetNumLabel.Text = $"{targetNum}";
        ShowDone(isFinishTarget());
        if (goal != TargetType.Grass || !isFinishTarget() || _levelStart) return;

        // A green jar will spread more leaves. It is asked a frame later, when all the targets exist.
        this.After(0, () =>
        {
            if (_controller.FindTarget(TargetType.GreenJar)?.isFinishTarget() == false) ShowDone(false);
        });
    }

    internal static TargetItemController Restore(TargetRecord record, Node parent, MergeController controller)
    {
        var target = Create(parent, controller);
        target._recoverFromJson(record, controller);
        return target;
    }

    private static TargetItemController Create(Node parent, MergeController controller) =>
        controller.LoadPiece("TargetItem").Instantiate<TargetItemController>(parent);

    private void _recoverFromJson(TargetRecord record, MergeController controller)
    {
        _controller = controller;
        (goal, _targetNum, _extraValue, _targetMax, _extraValue2) = record;
        refreshUI();
    }

    private void ShowDone(bool done) => (completeNode.Active, targetNumLabel.Node.Active) = (done, !done);

    private string IconName() => goal switch
    {
        TargetType.Number => DigitSprites.Normal(extraValue) ?? "",
        TargetType.Grass => "target_grass",
        TargetType.Flower => "target_flower_2",
        TargetType.Bubble => "target_bubble",
        TargetType.Worm => "target_worm",
        TargetType.IceWorm => "target_ice_worm",
        TargetType.GoldJar => "target_gold_jar",
        TargetType.GreenJar => "target_green_jar",
        TargetType.BlurJar => "target_blue_jar",
        _ => "",
    };
}
