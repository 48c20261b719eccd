/*
 * Keeps two structures in step: a dictionary from key to value and list node, and a linked list
 * holding the keys in order of use. Set and a successful TryGet move the key to the front, and
 * Trim drops keys from the back while there are too many. With capacity 2, setting A and B,
 * reading A and then setting C drops B.
 */
using System.Diagnostics.CodeAnalysis;

namespace TallyBloom.Framework.Utilities;

/// <summary>A map of bounded size that forgets the entry used longest ago.</summary>
public sealed class LRUCache<TKey, TValue>(int capacity = LRUCache<TKey, TValue>.DEFAULT_CAPACITY) where TKey : notnull
{
    public const int DEFAULT_CAPACITY = 50;

    private readonly Dictionary<TKey, (TValue Value, LinkedListNode<TKey> Place)> _dictionary = [];

    // Most recently used first.
    private readonly LinkedList<TKey> _linkedList = [];
    /// <summary>
    /// A capacity of zero or less becomes the default here, while the setter ignores such a value
    /// and keeps the old one.
    /// </summary>
    private int _capacity = capacity > 0 ? capacity : DEFAULT_CAPACITY;

    public int Count => _dictionary.Count;

    public IEnumerable<TKey> Keys => _dictionary.Keys;

    public IEnumerable<TValue> Values => _dictionary.Values.Select(entry => entry.Value);

    public int Capacity
    {
        get => _capacity;
        set
        {
            if (value <= 0) return;
            _capacity = value;
            Trim();
        }
    }

    public void Set(TKey key, TValue value)
    {
        // Without this removal the key would stand in the list twice, and trimming the stale node
        // would drop a live entry.
        if (_dictionary.TryGetValue(key, out var old)) _linkedList.Remove(old.Place);
        _dictionary[key] = (value, _linkedList.AddFirst(key));
        Trim();
    }

    /// <summary>
    /// A hit reorders the list, so even a lookup changes the cache; ContainsKey, Keys and Values
    /// leave the order alone.
    /// </summary>
    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = _dictionary.TryGetValue(key, out var entry);
        value = entry.Value;
        if (!found) return false;

        _linkedList.Remove(entry.Place);
        _linkedList.AddFirst(entry.Place);
        return true;
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    private void Trim()
    {
        while (Count > _capacity)
        {
            _dictionary.Remove(_linkedList.Last!.Value);
            _linkedList.RemoveLast();
        }
    }
}
