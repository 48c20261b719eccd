namespace TallyBloom.Engine.Storage;

/// <summary>
/// Keeps preferences for as long as the object lives. Durable stores build on it, so reads never wait for a disk.
/// </summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = [];

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public int GetInt(string key, int fallback = 0) => Find(key) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => Find(key) is float value ? value : fallback;

    public string GetString(string key, string fallback = "") => Find(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) OnChanged(key);
    }

    public void DeleteAll()
    {
        foreach (var key in _values.Keys.ToArray()) DeleteKey(key);
    }

    public virtual void Save()
    {
    }

    /// <summary>A store of its own with the same values, in memory only.</summary>
    public MemoryPreferenceStore Copy()
    {
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in _values) copy._values[key] = value;
        return copy;
    }

    protected object? Find(string key) => _values.GetValueOrDefault(key);

    protected void Set(string key, object value)
    {
        if (value.Equals(Find(key))) return;
        _values[key] = value;
        OnChanged(key);
    }

    /// <summary>The key was given a new value, or deleted.</summary>
    protected virtual void OnChanged(string key)
    {
    }
}
