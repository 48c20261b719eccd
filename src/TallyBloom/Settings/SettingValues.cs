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

    private readonly Dictionary<string, (JsonElement Value, string Path)> _unread = [];
    private readonly string _path;

    private SettingValues(string path) => _path = path;

    public static SettingValues Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), HandWritten);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new SettingsException(path, "not a JSON object.");

            var values = new SettingValues(path);
            values.Flatten(document.RootElement.Clone(), "");
            return values;
        }
        catch (JsonException exception)
        {
            throw new SettingsException(path, $"not valid JSON at line {exception.LineNumber + 1}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(path, "cannot be read.");
        }
    }

    public void Override(SettingValues other)
    {
        foreach (var (key, entry) in other._unread) _unread[key] = entry;
    }

    public string[] KeysUnder(string prefix) => [.. _unread.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))];

    public string Text(string key) => Text(key, _ => true, "a text");

    public string Text(string key, Func<string, bool> isValid, string expected) =>
        Take(key, value => IsText(value) && isValid(value.GetString()!), expected).GetString()!;

    public string[] Texts(string key)
    {
        var list = Take(key, value => value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(IsText), "a list of texts");
        return [.. list.EnumerateArray().Select(item => item.GetString()!)];
    }

    /// <summary>A key that nothing asked for is a misspelling, which would otherwise pass for a setting that has no effect.</summary>
    public void RejectUnread()
    {
        if (_unread.Count == 0) return;
        var (key, entry) = _unread.First();
        throw new SettingsException(entry.Path, $"\"{JsonEncodedText.Encode(key)}\" is not a setting.");
    }

    private static bool IsText(JsonElement value) => value.ValueKind == JsonValueKind.String;

    private JsonElement Take(string key, Func<JsonElement, bool> isValid, string expected)
    {
        if (!_unread.Remove(key, out var entry)) throw new SettingsException(_path, $"\"{key}\" is missing.");
        return isValid(entry.Value) ? entry.Value : throw new SettingsException(entry.Path, $"\"{key}\" must be {expected}.");
    }

    private void Flatten(JsonElement group, string prefix)
    {
        foreach (var property in group.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.Object) Flatten(property.Value, $"{prefix}{property.Name}.");
            else _unread[prefix + property.Name] = (property.Value, _path);
        }
    }
}
