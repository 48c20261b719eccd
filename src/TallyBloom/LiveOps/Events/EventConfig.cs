namespace TallyBloom.LiveOps.Events;

/// <summary>Reads and checks the event config, which comes from outside and may be anything.</summary>
public static class EventConfig
{
    private const int Easiest = 1;
    private const int Hardest = 4;

    /// <summary>The most cells on a side of a page: at eight a cell is about as wide as a board's, and easy to tap.</summary>
    public const int MaxGridSide = 8;

    /// <summary>
    /// The longest name. It goes, with a few more characters, into file names and preference keys, which take some 250;
    /// a name that people read in a menu is far shorter.
    /// </summary>
    public const int MaxNameLength = 64;

    /// <summary>Null when the text, deciphered or as it stands, is not an event config.</summary>
    public static JsonObject? Read(string content)
    {
        if (LenientJson.Parse(EncryptUtil.Decrypt(content.TrimStart('\uFEFF'))) is not JsonObject config) return null;

        var schedulesNothing = config.Children().All(member => member is JsonArray { Count: 0 });
        return schedulesNothing || Entries(config).Any(entry => entry.Text("eventName") is not null) ? config : null;
    }

    /// <summary>The entries of all members, in file order.</summary>
    public static IEnumerable<JsonNode?> Entries(JsonObject? config) =>
        config.Children().OfType<JsonArray>().SelectMany(list => list);

    /// <summary>Why the entry cannot be played; null when it can.</summary>
    public static string? FaultOf(JsonNode? entry)
    {
        if (!IsPlainName(entry.Text("eventName"))) return "its name is missing, too long or not a plain name";
        if (entry.Member("postCards") is not JsonArray { Count: > 0 } pages) return "it has no pages";

        foreach (var page in pages)
        {
            var rows = page.Member("levelList").Map(JsonValues.AsInts);
            if (rows.Length == 0 || rows.Any(row => row.Length != rows.Length)) return "a page's grid is not square";
            if (rows.Length > MaxGridSide) return $"a page's grid is wider than {MaxGridSide} cells";
            if (rows.SelectMany(row => row).Any(difficulty => difficulty is < Easiest or > Hardest))
                return "a difficulty is unknown";
        }

        return null;
    }

    /// <summary>Whether the name can stand in a file path and an address without leading anywhere else.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= MaxNameLength
        && name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or ' ');
}
