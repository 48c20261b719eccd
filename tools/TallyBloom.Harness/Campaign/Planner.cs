using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Campaign;

/// <summary>Chooses the recipe and the difficulty of every level.</summary>
internal sealed class Planner(Curriculum curriculum)
{
    /// <summary>No level of the default table is meant to be won less often than this.</summary>
    private const double Hardest = 0.52;

    private const double BreatherEase = 0.17;
    private const double HardEase = -0.14;
    private const double Easiest = 0.96;
    private const double MiddleHeat = 0.5;

    /// <summary>After an element's first level, every other one holds it, for this many levels.</summary>
    private const int PracticeLevels = 8;

    private const int IdsPerStage = 10000;
    private const int IdsPerDifficulty = 100;
    private const int DailiesPerStage = 6;
    private const int PostCardsPerDifficulty = 3;
    private const double DailyEase = -0.08;

    /// <summary>Ordinary levels sway a little around their stage's rate.</summary>
    private static readonly double[] Sway = [0.03, -0.04, 0.01];

    /// <summary>From easy to expert.</summary>
    private static readonly double[] PostCardFirstTry = [0.93, 0.8, 0.65, Hardest];

    /// <param name="tableEase">What a gentler table adds to every rate; below 0 for a harder one.</param>
    public List<PlannedLevel> MainLevels(double tableEase = 0)
    {
        var (levels, dealer) = (new List<PlannedLevel>(), new RecipeDealer(curriculum.Recipes));
        foreach (var (index, stage) in curriculum.Stages.Index())
        {
            var fresh = stage.Rhythm[0] == Stage.HandMade ? null : NewElement(stage, index);
            foreach (var (place, letter) in stage.Rhythm.Index())
            {
                var firstTry = Math.Min(Easiest, Wanted(stage.FirstTry + Ease(letter, levels.Count)) + tableEase);
                var featured = fresh is not null && place < PracticeLevels && place % 2 == 1
                    ? fresh
                    : Overdue(stage, levels[^place..]);
                var (recipe, heat) = (letter, place, fresh) switch
                {
                    (Stage.HandMade, _, _) => (
                        dealer.Note(curriculum.FirstLevels.ElementAtOrDefault(levels.Count)?.Recipe),
                        MiddleHeat - MiddleHeat * Math.Sign(tableEase)),
                    (_, 0, { } element) => (dealer.Introduce(stage.Elements, element), 0),
                    _ => (dealer.Deal(stage.Elements, firstTry, featured), (double?)null),
                };
                var found = Found(recipe, stage);
                levels.Add(new PlannedLevel(levels.Count + 1, index + 1, found, heat ?? found.HeatFor(firstTry)));
            }
        }

        return levels;
    }

    public IEnumerable<PlannedLevel> DailyLevels() => LiveLevels(0, DailiesPerStage, stage => Wanted(stage.FirstTry + DailyEase));

    public IEnumerable<PlannedLevel> PostCardLevels() =>
        PostCardFirstTry.SelectMany((firstTry, index) => LiveLevels(index + 1, PostCardsPerDifficulty, _ => firstTry));

    private static double Wanted(double firstTry) => Math.Clamp(firstTry, Hardest, Easiest);

    private static double Ease(char letter, int level) => letter switch
    {
        Stage.Breather => BreatherEase,
        Stage.Hard => HardEase,
        _ => Sway[level % Sway.Length],
    };

    /// <summary>A target that the stage map promises and that the first half of the stage has not brought.</summary>
    private static TargetType? Overdue(Stage stage, List<PlannedLevel> planned) => planned.Count < stage.Rhythm.Length / 2
        ? null
        : stage.Targets.Except(planned.SelectMany(level => level.Recipe.Targets)).Cast<TargetType?>().FirstOrDefault();

    private static Recipe Found(Recipe? recipe, Stage stage) => recipe ?? throw stage.Source.Fault("no recipe fits this stage");

    private IEnumerable<PlannedLevel> LiveLevels(int difficulty, int count, Func<Stage, double> firstTry)
    {
        var dealer = new RecipeDealer(curriculum.Recipes);
        foreach (var (index, stage) in curriculum.Stages.Index())
        {
            // The player may not have met the stage's own new element yet.
            var known = MetBefore(Math.Max(1, index));
            for (var place = 1; place <= count; place++)
            {
                var id = (index + 1) * IdsPerStage + difficulty * IdsPerDifficulty + place;
                var recipe = Found(dealer.Deal(known, firstTry(stage)), stage);
                yield return new PlannedLevel(id, index + 1, recipe, recipe.HeatFor(firstTry(stage)), difficulty);
            }
        }
    }

    private HashSet<TargetType> MetBefore(int stageIndex) =>
        [.. curriculum.Stages.Take(stageIndex).SelectMany(stage => stage.Elements)];

    private TargetType? NewElement(Stage stage, int index) => stage.Elements.Except(MetBefore(index)).ToArray() switch
    {
        [] => null,
        [var element] => element,
        _ => throw stage.Source.Fault("a stage brings at most one new element"),
    };
}
