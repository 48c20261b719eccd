using System.Globalization;
using TallyBloom.Board;

namespace TallyBloom.Services.Developer;

/// <summary>What the developer panels share: the board, and reading fields that may hold anything.</summary>
public abstract class DeveloperPanel : Component
{
    /// <summary>Null until the game has loaded.</summary>
    private protected static MergeController? Board => App.Current.Scene.Find<MergeController>();

    /// <summary>Does nothing unless the text is such a number.</summary>
    private protected static void With<T>(string text, Action<T> use) where T : INumber<T>
    {
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)) use(number);
    }

    /// <summary>Does nothing unless the text is a word, a comma and a whole number.</summary>
    private protected static void WithPair(string text, Action<string, int> use)
    {
        if (text.Split(',', StringSplitOptions.TrimEntries) is [{ Length: > 0 } word, var number])
            With<int>(number, value => use(word, value));
    }

    [Handler]
    public void OnClose() => Node.Destroy();
}
