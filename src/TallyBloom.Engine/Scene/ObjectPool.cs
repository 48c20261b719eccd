namespace TallyBloom.Engine.Scene;

/// <summary>Reuses objects, the most recently returned first. It does not notice an object that is returned twice.</summary>
public sealed class ObjectPool<T>(
    Func<T> create, Action<T> onTake, Action<T> onReturn, Action<T> onDestroy, int capacity, int maxKept)
{
    private readonly Stack<T> _resting = new(capacity);

    public T Take()
    {
        var item = _resting.TryPop(out var rested) ? rested : create();
        onTake(item);
        return item;
    }

    public void Return(T item)
    {
        onReturn(item);
        if (_resting.Count < maxKept) _resting.Push(item);
        else onDestroy(item);
    }
}
