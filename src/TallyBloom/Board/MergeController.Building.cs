namespace TallyBloom.Board;

// Where a board comes from: a save, a hand-made start board, or the generator.
public sealed partial class MergeController
{
    /// <summary>Stands in for a row that the tables lack, so that the mode stays playable.</summary>
    private const string PlainLevel = """{"edgeLine": [3, 3], "goal1": 0, "goal1Num": [50], "goal2": -1, "goal3": -1}""";

    private TableLevel? _tableLevel;

    /// <summary>
    /// The level's saved board waits for a start that can read its table, and the board played meanwhile stands in for it:
    /// nothing of the stand-in is stored, and nothing of the saved board or its progress is removed but by a win.
    /// </summary>
    private bool _keepsSavedBoard;

    /// <summary>Lays out a hand-made board, with no targets yet.</summary>
    /// <param name="fillBlink">False shrinks the view to the board instead of filling it with empty sockets.</param>
    public void setDisk(IReadOnlyList<int> numberList, IReadOnlyList<int>? blockList, bool fillBlink)
    {
        _tableLevel = TableManager.getTableLevel(_levelId);
        LayOut(BoardGenerator.FromLists(numberList, blockList, _tableLevel?.block ?? []), fillBlink);
    }

    public void debugSetDisk(IReadOnlyList<int> numberList, IReadOnlyList<int>? blockList, bool fillBlink)
    {
        var wasInGame = _inGame;
        setDisk(numberList, blockList, fillBlink);
        initOther();
        if (wasInGame) BeginPlay();
    }

    private void BuildBoard()
    {
        var saved = SavedBoard.Load(Level.SaveKey, Level, out _keepsSavedBoard);
        if (saved is null && !_keepsSavedBoard && Level is DrawnLevel { Id: > 0 } drawn)
            saved = SavedBoard.Load(drawn.OriginalKey, Level, out _keepsSavedBoard);

        if (saved is not null)
        {
            recoverFromLocal(saved);
        }
        else if (Level is CampaignLevel && TableManager.getStartLevelItem(_levelId) is { } start)
        {
            setDisk(start.numberList, start.blockList, fillBlink: true);
            initOther();
        }
        else
        {
            generateNewMap();
        }
    }

    private void generateNewMap()
    {
        _tableLevel = Level.ChooseRow();
        if (_tableLevel is null) Log.Error($"[MergeController] The tables have no {Level.Kind} level for level {_levelId}.");
        _tableLevel ??= TableLevel.parse(LenientJson.Parse(PlainLevel));

        var templates = new TemplatePicker(_tableLevel, TableManager.getTablePrefab()).initPrefab();
        LayOut(BoardGenerator.Generate(_tableLevel, templates, Level));
        initOther();
        if (Level.OriginalKey is { } key && !_keepsSavedBoard) _saveToLocal().Store(key);
    }

    /// <summary>Replaces the board with these cells, and forgets the targets, history and score of the old one.</summary>
    private void LayOut(CellState[] cells, bool fillBlink = true)
    {
        recycleAllGrid();
        ClearTargets();
        undoStack.Clear();
        (_usedProps, _score, _needCheckLeftStep) = (new BoosterUses(), 0, true);
        refreshScore();

        for (var index = 0; index < cells.Length; index++) _itemMap.Add(NewCell(GridTile.AtIndex(index), cells[index]));
        FitViewToBoard(fillBlink);
    }

    private MergeItemController NewCell(GridTile tile, CellState state)
    {
        var cell = elementPool.getGridItemFromPool();
        cell.init(this, tile.row, tile.col, state);
        cell.initElement();
        cell.Node.SetParent(cellLayer);
        return cell;
    }

    private void initOther()
    {
        initTarget();
        Movers.Replenish();
        if (IsBubbleGuideDue && _itemMap.Find(GuideTile)?.canSetBubble() == true)
            _bubble?.resetInfo(GuideTile.row, GuideTile.col, anim: false);

        setNeedSaveToLocal();
    }

    private void initTarget()
    {
        var goals = _tableLevel?.goals.Zip(_tableLevel.goalsNum, (Code, Amounts) => (Code, Amounts)).ToArray() ?? [];
        if (FirstAmount(TargetType.GreenJar) > 0 && FirstAmount(TargetType.GoldJar) is > 0 and var goldPercent)
            SplitJars(goldPercent);

        using var digits = Digits.DrawTargets().GetEnumerator();
        foreach (var (code, amounts) in goals)
            AddTarget(code, amounts, code == (int)TargetType.Number && digits.MoveNext() ? digits.Current : Digits.Lowest);

        int FirstAmount(TargetType kind) => Array.Find(goals, goal => goal.Code == (int)kind).Amounts?.FirstOrDefault() ?? 0;
    }

    private void SplitJars(int goldPercent)
    {
        var jars = _itemMap.Where(cell => cell.isJar()).ToList();
        Util.shuffle(jars);
        var gold = BoardGenerator.GoldJars(jars.Count, goldPercent);
        foreach (var (place, jar) in jars.Index()) jar.resetJarType(place < gold ? TargetType.GoldJar : TargetType.GreenJar);
    }
}
