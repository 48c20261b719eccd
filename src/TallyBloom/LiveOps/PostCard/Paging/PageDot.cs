/*
 * Keeps one dot's state and reports taps by page number. A tap changes nothing here: the state
 * moves only through ChangeActiveState.
 */
namespace TallyBloom.LiveOps.PostCard.Paging;

/// <summary>One dot of a <see cref="PageDotsIndicator"/>.</summary>
public class PageDot : Component, IPointerClickHandler
{
    public event Action<bool>? OnActiveStateChanged;

    public event Action<int>? OnPressed;

    public bool IsActive { get; private set; }

    public int Index { get; set; }

    public virtual void ChangeActiveState(bool active)
    {
        // Set before the event, so a listener that reads IsActive sees the new state.
        IsActive = active;
        OnActiveStateChanged?.Invoke(active);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => OnPressed?.Invoke(Index);

    protected override void OnCreate() => Node.CatchesTaps = true;
}
