using TallyBloom.Engine.Rendering.Materials;

namespace TallyBloom.Flow.Guides.Masks;

/// <summary>Dims the screen but for a hole, and swallows taps. One in the hole runs an action in its target's stead.</summary>
public abstract class GuideMaskBase : Component, IPointerClickHandler
{
    private const int DimAlpha = 145;

    /// <summary>In world units, clockwise from the bottom left.</summary>
    private Vector2[] corners = new Vector2[4];

    private Action? _onClickTarget;
    private bool _touchToHide;
    private bool _touchAnyToCallback;
    private bool _canTouchAnyToClose;

    /// <summary>While its node catches no taps, they all reach what lies below.</summary>
    public Image maskImage => field ??= Node.Require<Image>();

    /// <summary>In canvas units.</summary>
    public Vector2 targetCenter { get; private set; }

    protected Material material => field ??= maskImage.Material!;

    /// <summary>In canvas units.</summary>
    protected Rect Hole => Rect.Between(WorldToCanvasPos(canvas, corners[0]), WorldToCanvasPos(canvas, corners[2]));

    private static Screen canvas => App.Current.Screen;

    public static Vector2 WorldToCanvasPos(Screen canvas, Vector2 world) => canvas.WorldToCanvas(world);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (_touchAnyToCallback)
        {
            if (_canTouchAnyToClose) Dismiss();
        }
        else if (_touchToHide)
        {
            var hit = HitsHole(pointer.Position);
            Log.Info(hit ? "[GuideMaskBase]: clicked target." : "[GuideMaskBase]: clicked outside target.");
            if (hit) Dismiss();
        }
    }

    /// <param name="target">Null opens the whole mask.</param>
    public virtual void SetTarget(Node? target, Action? onClickTarget, bool touchToHide, bool transparent) =>
        Cut((target ?? Node).WorldRect, onClickTarget, touchToHide, transparent);

    /// <summary>The position and the size are in world units.</summary>
    public virtual void SetRect(
        Vector2 position, float width, float height, Action? onClickTarget, bool touchToHide, bool transparent) =>
        Cut(Rect.Around(position, new Vector2(width, height)), onClickTarget, touchToHide, transparent);

    /// <summary>Lets a tap anywhere count as one on the target, once the delay has passed.</summary>
    public virtual void setTouchAnyToCallback(bool touchAny, float delay)
    {
        (_touchAnyToCallback, _canTouchAnyToClose) = (touchAny, false);
        Node.StopTimers();
        this.After(delay, () => _canTouchAnyToClose = true);
    }

    public virtual void RefreshMask(bool transparent)
    {
        Dim(transparent);
        targetCenter = Hole.Center;
        material.SetVector("_Center", targetCenter);
    }

    /// <summary>A plain dimming, with nothing left of the guide that used the mask before.</summary>
    public virtual void Show()
    {
        (_onClickTarget, _touchToHide, _touchAnyToCallback) = (null, false, false);
        Dim(transparent: false);
        Node.Active = Node.CatchesTaps = true;
    }

    public virtual void Hide() => Node.Active = false;

    /// <summary>The hole's edge counts as outside.</summary>
    protected bool HitsHole(Vector2 point)
    {
        Log.Info($"[GuideMaskBase]: clicked mask. {point}");
        var (min, max) = (Hole.Min, Hole.Max);
        return point.X > min.X && point.X < max.X && point.Y > min.Y && point.Y < max.Y;
    }

    private void Dim(bool transparent) => maskImage.Color = Color.FromBytes(0, 0, 0, transparent ? 0 : DimAlpha);

    private void Cut(Rect world, Action? onClickTarget, bool touchToHide, bool transparent)
    {
        (_onClickTarget, _touchToHide) = (onClickTarget, touchToHide);
        corners = [world.Min, new(world.Min.X, world.Max.Y), world.Max, new(world.Max.X, world.Min.Y)];
        RefreshMask(transparent);
    }

    private void Dismiss()
    {
        Hide();
        (var action, _onClickTarget) = (_onClickTarget, null);
        action?.Invoke();
    }
}
