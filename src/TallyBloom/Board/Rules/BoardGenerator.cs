namespace TallyBloom.Board.Rules;

/// <summary>Makes the cells that a level starts with, in reading order.</summary>
public static class BoardGenerator
{
    private const int Columns = GridTile.Columns;
    private const int SingleLayer = 1;

    /// <summary>A hand-made board, on which a 0 is a cleared cell.</summary>
    public static CellState[] FromLists(IReadOnlyList<int> numberList, IReadOnlyList<int>? blockList, int[] kinds)
    {
        var blocks = new BlockCodes(kinds);
        var cells = new CellState[numberList.Count / Columns * Columns];
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = blocks.setBlock(blockList?.ElementAtOrDefault(i) ?? 0, numberList[i], SingleLayer, SingleLayer);
            cells[i] = cell is { IsLive: true, Number: <= 0 } ? new CellState { Empty = true } : cell;
        }

        return cells;
    }

    /// <summary>The templates with the level's plain rows around and between them, and digits dealt over all of it.</summary>
    public static CellState[] Generate(TableLevel level, IReadOnlyList<int[]> _prefabBlockList, ILayerSource layers)
    {
        var blocks = new BlockCodes(level.block);
        var wantsFlower = blocks.Uses(TargetType.Grass) && blocks.Uses(TargetType.Flower);
        var plan = new List<(int Block, int Ice, int Grass)>();

        AddPlainRows(level.edgeLine.ElementAtOrDefault(0));
        foreach (var (k, template) in _prefabBlockList.Index())
        {
            var ice = blocks.Uses(TargetType.Ice) ? layers.DrawIce() : [];
            var grass = blocks.Uses(TargetType.Flower) ? DrawGrass(template, layers, ref wantsFlower) : [];
            for (var i = 0; i < template.Length / Columns * Columns; i++)
                plan.Add((template[i], ice.ElementAtOrDefault(i % Columns), grass.ElementAtOrDefault(i % Columns)));
            AddPlainRows(level.intervalLine.ElementAtOrDefault(k));
        }

        AddPlainRows(level.edgeLine.ElementAtOrDefault(1));

        var digits = new Queue<int>(Digits.generateNumberList(plan.Count(cell => !blocks.IsStone(cell.Block))));
        return [.. plan.Select(cell => blocks.setBlock(cell.Block, Deal(cell.Block), cell.Ice, cell.Grass))];

        int Deal(int block) => blocks.IsStone(block) ? 0 : digits.Dequeue();

        void AddPlainRows(int rows) => plan.AddRange(new (int, int, int)[Math.Max(0, rows) * Columns]);
    }

    /// <summary>How many jars stay gold when the level asks for green ones too. One is always left for green.</summary>
    public static int GoldJars(int jars, int goldPercent) => Math.Min(jars - 1, (int)Math.Ceiling(jars * goldPercent / 100.0));

    /// <summary>Until one draw grows a flower by itself, a miss is drawn again with the template's grass in mind.</summary>
    private static int[] DrawGrass(int[] template, ILayerSource layers, ref bool wantsFlower)
    {
        var grass = layers.DrawGrass();
        if (!wantsFlower) return grass;

        int[] columns = [.. Enumerable.Range(0, grass.Length).Where(i => template.ElementAtOrDefault(i) == BlockCodes.Grass)];
        wantsFlower = !columns.Any(column => grass[column] == BlockCodes.FlowerLayer);
        return wantsFlower && columns.Length > 0 ? layers.DrawGrass(columns) : grass;
    }
}
