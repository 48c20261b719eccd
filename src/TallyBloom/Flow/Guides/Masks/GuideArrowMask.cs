namespace TallyBloom.Flow.Guides.Masks;

/// <summary>An overlay that reports the first touch, and passes every tap on to all that lies below it.</summary>
public sealed class GuideArrowMask : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Action? _onTouch;

    public void SetTouchCallback(Action? onTouch) => _onTouch = onTouch;

    public void OnPointerDown(PointerEvent pointer)
    {
        (var onTouch, _onTouch) = (_onTouch, null);
        onTouch?.Invoke();
        PassOn<IPointerDownHandler>(pointer, handler => handler.OnPointerDown(pointer));
    }

    public void OnPointerUp(PointerEvent pointer) => PassOn<IPointerUpHandler>(pointer, handler => handler.OnPointerUp(pointer));

    public void OnPointerClick(PointerEvent pointer) =>
        PassOn<IPointerClickHandler>(pointer, handler => handler.OnPointerClick(pointer));

    // Only a hit's own handlers: were it to bubble, a button would hear of one tap from each of its parts.
    private static void PassOn<T>(PointerEvent pointer, Action<T> call) where T : class
    {
        foreach (var hit in App.Current.Pointer.AllHitsAt(pointer.Position))
            if (hit != pointer.Target && hit.Get<T>() is not null) Pointer.Send(hit, call);
    }
}
