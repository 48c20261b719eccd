namespace TallyBloom.LiveOps.PostCard.Paging;

/// <summary>Lets a page's content hear when the slider turns to it or away from it.</summary>
public sealed class PageView : Component
{
    public event Action? OnChangingToActiveState;

    public event Action? OnChangingToInactiveState;

    /// <summary>Raised when the slider has come to rest.</summary>
    public event Action<bool>? OnActiveStateChanged;

    public void ChangingToActiveState() => OnChangingToActiveState?.Invoke();

    public void ChangingToInactiveState() => OnChangingToInactiveState?.Invoke();

    public void ChangeActiveState(bool active) => OnActiveStateChanged?.Invoke(active);
}
