/*
 * Chooses row templates by drawing whole sets until one holds an acceptable number of jars.
 * initPrefab fixes the slot order and the jar range, Draw fills the slots from top to bottom, and
 * DrawOne redraws a single template while checkStoneAndJar rejects it against the one above. Both
 * loops are capped, so a result may miss the jar range or the spacing.
 */
namespace TallyBloom.Board.Rules;

/// <summary>Draws the row templates of a level, with as many jars as its goals ask for and no obstacles touching.</summary>
public sealed class TemplatePicker(TableLevel _tableLevel, TablePrefab _tablePrefab)
{
    private const int MaxDraws = 20;
    private const int MaxRedraws = 100;
    private const int LargestCountedJar = BlockCodes.Jar + 9;
    private const int LargestSpacedJar = BlockCodes.Jar + 8;
    private const int StoneLibrary = 3;
    private const int JarLibrary = 4;

    private readonly BlockCodes _blocks = new(_tableLevel.block);

    /// <summary>The templates in board order.</summary>
    public List<int[]> initPrefab()
    {
        // Each line count is tied to its library before the shuffle, so the two stay together; a
        // slot without a library gets 0.
        var slots = _tableLevel.getPrefabList()
            .Select((lines, slot) => (lines, _tableLevel.prefabLib.ElementAtOrDefault(slot))).ToArray();
        Util.shuffle(slots);

        // Amounts and goals are parallel lists. A lone amount serves as both least and most: {2,
        // 4} and {3} give a range of 5 to 7.
        var jarGoals = _tableLevel.goalsNum.Where((_, goal) => Goal.Decode(_tableLevel.goals[goal]).Kind.IsJar()).ToArray();
        var fewest = jarGoals.Sum(amounts => amounts.FirstOrDefault());
        var most = jarGoals.Sum(amounts => amounts.LastOrDefault());
        for (var draw = 0;; draw++)
        {
            var templates = Draw(slots);
            if (fewest < 1) return templates;

            var jarCount = templates.Sum(template => template.Count(code => code is > BlockCodes.Jar and <= LargestCountedJar));
            Log.Info($"{draw} : jarCount = {jarCount}");
            // The twentieth draw is returned whatever its jar count, which ends the loop.
            if (jarCount >= fewest && jarCount <= most || draw == MaxDraws - 1) return templates;
        }
    }

    /// <summary>False when an obstacle in one template's last row would touch one in the first row of the next.</summary>
    public static bool checkStoneAndJar(int[] lastBlock, int[] block, bool useStone, bool useJar)
    {
        for (var col = 0; col < GridTile.Columns; col++)
        {
            // Indexes the last row from the template's end; an index outside the template reads as
            // 0.
            if (!IsObstacle(lastBlock, lastBlock.Length - GridTile.Columns + col)) continue;
            // Looks straight down and at both diagonals, cut off at the edges: column 0 checks 0
            // and 1, column 4 checks 3 to 5.
            for (var below = Math.Max(0, col - 1); below <= Math.Min(GridTile.Columns - 1, col + 1); below++)
                if (IsObstacle(block, below)) return false;
        }

        return true;

        bool IsObstacle(int[] template, int index) => template.ElementAtOrDefault(index) switch
        {
            BlockCodes.Stone => useStone,
            >= BlockCodes.Jar and <= LargestSpacedJar => useJar,
            _ => false,
        };
    }

    private List<int[]> Draw((int Lines, int Library)[] slots)
    {
        var templates = new List<int[]>();
        for (var k = 0; k < slots.Length; k++)
        {
            // The count test comes first and keeps slots[k - 1] from being read at k = 0. A
            // missing interval counts as 0, so the two templates are taken as adjoining.
            var mayTouch = templates.Count > 0 && _tableLevel.intervalLine.ElementAtOrDefault(k - 1) == 0
                           && HasObstacles(slots[k - 1].Library) && HasObstacles(slots[k].Library);
            var (lines, library) = slots[k];
            if (DrawOne(lines, library, mayTouch ? templates[^1] : null) is { } template) templates.Add(template);
        }

        return templates;

        static bool HasObstacles(int library) => library is StoneLibrary or JarLibrary;
    }

    /// <summary>When the library seems to hold nothing that fits under the template above, the last draw stands.</summary>
    private int[]? DrawOne(int lines, int library, int[]? above)
    {
        var (useStone, useJar) = (_blocks.Uses(TargetType.Stone), _blocks.JarKind != JarType.None);
        for (var redraws = 0;; redraws++)
        {
            var template = _tablePrefab.getOnePrefab(lines, library);
            // The cap is tested before the spacing, so the 101st template is returned unchecked.
            if (template is null || above is null || redraws == MaxRedraws) return template;
            if (checkStoneAndJar(above, template, useStone, useJar)) return template;
        }
    }
}
