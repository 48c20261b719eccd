namespace TallyBloom.Board;

// The level's targets, and the jars that serve them.
public sealed partial class MergeController
{
    private const int FirstGrassUserStep = 310;
    private const int MostProgress = 99;
    private const float GrassRecountDelay = 0.05f;

    private readonly List<TargetItemController> _targetItems = [];

    [Bind] private Node targetNode = null!;

    private int collectIndex;

    private bool AllTargetsFinished => _targetItems.TrueForAll(target => target.isFinishTarget());

    public IReadOnlyList<TargetItemController> getTargetItems() => _targetItems;

    public TargetItemController? FindTarget(TargetType kind) => _targetItems.Find(target => target.goal == kind);

    /// <summary>Something of that kind has been collected at a world position.</summary>
    public void checkTarget(TargetType targetType, int targetValue, Vector2 pos)
    {
        foreach (var target in _targetItems) target.checkTarget(targetType, targetValue, pos);
    }

    public bool isTargetFinish(TargetType targetType, int targetValue) =>
        _targetItems.FindLast(target => target.matchTarget(targetType, targetValue))?.isFinishTarget() ?? false;

    public IEnumerable<int> getNumberTargetList() =>
        _targetItems.Where(target => target.goal == TargetType.Number).Select(target => target.extraValue);

    public int getNumberNum(int number) => _itemMap.Count(cell => cell._number == number);

    public int getGrassNum() => _itemMap.Count(cell => cell.isGrass());

    public int getFlowerNum() => _itemMap.Count(cell => cell.isFlower());

    public int getJarNum(TargetType targetType) => _itemMap.Count(cell => cell.isJarByType(targetType));

    /// <summary>In percent. Only the win itself makes it a hundred.</summary>
    public int getTargetProgress()
    {
        var mean = _targetItems.Select(target => target.getTargetProgress()).DefaultIfEmpty(1).Average();
        return Math.Min(MostProgress, (int)(mean * 100));
    }

    /// <summary>Leaves that a green jar has spread are wanted too.</summary>
    public void checkGrassNum()
    {
        FindTarget(TargetType.Grass)?.setNewTarget(getGrassNum());
        setNeedSaveToLocal();
    }

    public void checkUserStep()
    {
        if (_levelId != 1) return;

        LogManager.Instance.logUserStep(FirstGrassUserStep + collectIndex, $"clear_{collectIndex + 1}_grass");
        collectIndex++;
    }

    /// <summary>Counts a jar that has filled up, after it has thrown its leaves or ice.</summary>
    public void collectJar(TargetType targetType, MergeItemController jar, Action collectCallBack)
    {
        jar.IsSpilling = true;
        if (targetType == TargetType.GreenJar) new JarSpill(this).flyLeaves(jar.getPos(), Count);
        else if (targetType == TargetType.BlurJar) new JarSpill(this).flyIce(FindTarget(targetType)?.extraValue ?? 1, jar, Count);
        else Count();

        void Count()
        {
            jar.IsSpilling = false;
            collectCallBack();
            checkTarget(targetType, 1, jar.getPos());
            addEmptyRowCheck(jar._row);
            if (targetType == TargetType.GreenJar) ChangeAfter(GrassRecountDelay, checkGrassNum);
        }
    }

    public void setJarIce(IEnumerable<GridTile> iceTiles, int iceStatus)
    {
        foreach (var cell in _itemMap.At(iceTiles).Where(cell => cell.canSetIce()))
        {
            cell.preSetIce(iceStatus);
            cell.ShowLanded();
        }

        _needSaveToLocal = true;
    }

    private void AddTarget(int goalCode, IReadOnlyList<int> amounts, int digit) =>
        _targetItems.Add(TargetItemController.createTarget(targetNode, this, goalCode, amounts, digit, levelStart: false));

    private void ClearTargets()
    {
        foreach (var target in _targetItems) target.Node.DestroyNow();
        _targetItems.Clear();
    }

    /// <summary>For a board saved while a jar was spilling: the jar has left its cell, but was still wanted.</summary>
    private void CountSpilledJars()
    {
        foreach (var target in _targetItems.Where(target => target.goal.IsJar() && target.targetNum > getJarNum(target.goal)))
        {
            target.setNewTarget(getJarNum(target.goal));
            if (target.goal == TargetType.GreenJar) checkGrassNum();
        }
    }

    /// <summary>For a board saved while a jar's last digit was in the air.</summary>
    private void SpillFullJars()
    {
        foreach (var cell in _itemMap) cell.Layer<JarElement>()?.SpillIfFull();
    }
}
