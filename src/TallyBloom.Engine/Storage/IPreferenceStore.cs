namespace TallyBloom.Engine.Storage;

/// <summary>One flat space of keys. A key that is absent, or holds another type, reads as the fallback.</summary>
public interface IPreferenceStore
{
    IReadOnlyCollection<string> Keys { get; }

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes every write since the last call durable, all or none. Runs at the end of each frame.</summary>
    void Save();
}
