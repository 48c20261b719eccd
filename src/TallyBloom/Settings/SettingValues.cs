/*
 * Flattens a JSON settings file into a table of values under dotted keys and hands them out one at
 * a time. Read parses one file, and Override lays the entries of a second table over the first.
 * Typed reads end in Take, which removes the entry it returns, so a key can be read once only.
 * What is still in the table when RejectUnread runs was never asked for, which is why that call
 * has to follow the last read.
 */
using System.Text.Json;

namespace TallyBloom.Settings;

/// <summary>The values of settings files by dotted key, each with the file it came from so that a fault can name it.</summary>
internal sealed class SettingValues
{
    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, (object? Value, string Path)> _unread = [];
    /// <summary>
    /// Stamped on the entries of this file, and named when a key is missing, as a missing key has
    /// no entry to take a path from.
    /// </summary>
    private readonly string _path;

    private SettingValues(string path) => _path = path;

    public static SettingValues Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), HandWritten);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new SettingsException(path, "not a JSON object.");

            var values = new SettingValues(path);
            values.Flatten(document.RootElement, "");
            return values;
        }
        catch (JsonException exception)
        {
            throw new SettingsException(path, $"not valid JSON at line {exception.LineNumber + 1}.");
        }
        catch (InvalidOperationException)
        {
            throw new SettingsException(path, "not valid Unicode.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(path, "cannot be read.");
        }
    }

    /// <summary>
    /// A list counts as one value, so the other file's list replaces this one whole and is not
    /// appended to it.
    /// </summary>
    public void Override(SettingValues other)
    {
        foreach (var (key, entry) in other._unread) _unread[key] = entry;
    }

    /// <summary>
    /// The result is a copy, so the caller may take entries while it goes through the keys.
    /// </summary>
    public string[] KeysUnder(string prefix) => [.. _unread.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))];

    public string Text(string key) => Text(key, _ => true, "a text");

    public string Text(string key, Func<string, bool> isValid, string expected) => Take(key, isValid, expected);

    public string[] Texts(string key) =>
        [.. Take<object?[]>(key, items => items.All(item => item is string), "a list of texts").Cast<string>()];

    /// <summary>A key that nothing asked for is a misspelling, and must not be ignored in silence.</summary>
    public void RejectUnread()
    {
        if (_unread.Count == 0) return;
        var (key, entry) = _unread.First();
        throw new SettingsException(entry.Path, $"\"{JsonEncodedText.Encode(key)}\" is not a setting.");
    }

    /// <summary>Every setting is a text or a list; anything else is kept as null, to be refused by name.</summary>
    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Array => value.EnumerateArray().Select(ValueOf).ToArray(),
        _ => null,
    };

    private T Take<T>(string key, Func<T, bool> isValid, string expected)
    {
        if (!_unread.Remove(key, out var entry)) throw new SettingsException(_path, $"\"{key}\" is missing.");
        if (entry.Value is T value && isValid(value)) return value;
        throw new SettingsException(entry.Path, $"\"{key}\" must be {expected}.");
    }

    /// <summary>
    /// {"ads":{"android":{"banner":"b"}}} becomes "ads.android.banner" = "b". An empty object
    /// leaves no entry, and of two equal keys the last wins.
    /// </summary>
    private void Flatten(JsonElement group, string prefix)
    {
        foreach (var property in group.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.Object) Flatten(property.Value, $"{prefix}{property.Name}.");
            else _unread[prefix + property.Name] = (ValueOf(property.Value), _path);
        }
    }
}
