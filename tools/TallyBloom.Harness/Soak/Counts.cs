/*
 * Builds command-line options whose typed value must be a whole number above nought.
 */
using System.CommandLine;

namespace TallyBloom.Harness.Soak;

internal static class Counts
{
    /// <summary>An option that takes a whole number above nought.</summary>
    public static Option<int> Option(string name, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(result =>
        {
            // With no value typed, the usual one stands unchecked. A typed 0, -3 or 1.5 gets the
            // error.
            if (result.Tokens is [var token] && !(int.TryParse(token.Value, out var count) && count > 0))
                result.AddError($"{name} takes a whole number above 0.");
        });
        return option;
    }
}
