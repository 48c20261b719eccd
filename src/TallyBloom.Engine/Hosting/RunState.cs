using System.Runtime.CompilerServices;

namespace TallyBloom.Engine.Hosting;

/// <summary>The values behind every <see cref="RunLocal{T}"/> of one run.</summary>
internal sealed class RunState
{
    private static int _slotCount;
    private object?[] _boxes = [];

    public static int ReserveSlot() => Interlocked.Increment(ref _slotCount) - 1;

    public StrongBox<T> Box<T>(int slot, Func<T>? create)
    {
        if (slot < _boxes.Length && _boxes[slot] is { } existing) return (StrongBox<T>)existing;

        // Creating the value may fill other slots and replace the array, so it comes first.
        var box = create is null ? new StrongBox<T>() : new StrongBox<T>(create());
        if (slot >= _boxes.Length) Array.Resize(ref _boxes, (slot + 1) * 2);
        _boxes[slot] = box;
        return box;
    }
}
