namespace TallyBloom.Engine.Hosting;

/// <summary>
/// A static value of which every run has its own. All mutable static state is held this way, so a new
/// <see cref="App"/> starts clean and several can run side by side, one to a thread.
/// </summary>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    private readonly int _slot = RunState.ReserveSlot();

    public T Value
    {
        get => App.Current.State.Box(_slot, create).Value!;
        set => App.Current.State.Box<T>(_slot, null).Value = value;
    }
}
