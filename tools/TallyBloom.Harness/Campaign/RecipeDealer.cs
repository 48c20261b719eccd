using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Campaign;

/// <summary>Hands out recipes so that each rests as long as it can, and no two in a row ask for the same targets.</summary>
internal sealed class RecipeDealer(IReadOnlyList<Recipe> recipes)
{
    private readonly Dictionary<Recipe, int> _lastTurn = [];
    private Recipe? _previous;
    private int _turn;

    /// <param name="featured">An element that the recipe has to hold.</param>
    /// <returns>Null when no recipe is made of the allowed elements.</returns>
    public Recipe? Deal(IReadOnlyCollection<TargetType> allowed, double firstTry, TargetType? featured = null) =>
        Note(Candidates(allowed, featured)
            .OrderBy(recipe => Math.Max(Recipe.Tolerance, recipe.DistanceTo(firstTry)))
            .ThenBy(recipe => _lastTurn.GetValueOrDefault(recipe))
            .ThenBy(Scatter)
            .FirstOrDefault());

    /// <summary>The first recipe that holds the element.</summary>
    public Recipe? Introduce(IReadOnlyCollection<TargetType> allowed, TargetType element) =>
        Note(Candidates(allowed, element).FirstOrDefault());

    /// <summary>Takes note of a recipe that was chosen elsewhere.</summary>
    public Recipe? Note(Recipe? recipe)
    {
        if (recipe is not null) _lastTurn[_previous = recipe] = ++_turn;
        return recipe;
    }

    private IEnumerable<Recipe> Candidates(IReadOnlyCollection<TargetType> allowed, TargetType? featured) => recipes
        .Where(recipe => recipe.Elements.IsSubsetOf(allowed) && (featured is not { } kind || recipe.Elements.Contains(kind)))
        .Where(recipe => _previous is null || !recipe.Targets.Order().SequenceEqual(_previous.Targets.Order()));

    // The file lists like recipes together. Steps of the golden ratio spread them out without a random number.
    private double Scatter(Recipe recipe) => recipes.TakeWhile(other => other != recipe).Count() * 0.618034 % 1;
}
