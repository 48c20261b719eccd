namespace TallyBloom.Framework.Screens;

/// <summary>A screen. <see cref="UIManager"/> loads it, and its base class decides the layer it is shown in.</summary>
public abstract class UIBase : Component
{
    private UILoader? _loader;
    private bool _isReleased;

    /// <summary>A permanent screen is only hidden when it closes, and the same instance is opened again.</summary>
    public bool IsPermanent { get; set; }

    /// <summary>From the first <see cref="Close"/> on. An override of it that must act once checks this first.</summary>
    public bool IsClosing { get; private set; }

    public void SetUILoader(UILoader loader) => _loader = loader;

    public virtual void Init(object?[] args) { }

    public virtual void Open(object?[] args) => Show(args);

    public virtual void Close()
    {
        if (!BeginClosing()) return;
        Hide();
        DestroySelf();
    }

    /// <summary>Unregisters and destroys the screen, and releases its bundle.</summary>
    public virtual void DestroySelf()
    {
        if (IsDestroyed || _isReleased) return;
        Node.Active = false;
        UIManager.Instance.OnUIClosed(this, IsPermanent);
        if (IsPermanent) return;

        _isReleased = true;
        Node.Destroy();
        if (_loader is { AssetName: not "" }) ResManager.Instance.UnloadAssetBundle(_loader.AssetName, isThorough: true);
    }

    public virtual void Show(object?[] args) => Reveal();

    public virtual void Hide() => Node.Active = false;

    private protected void Reveal() => (IsClosing, Node.Interactable, Node.Active) = (false, true, true);

    /// <summary>Stops the screen taking taps. False when it was closing already.</summary>
    private protected bool BeginClosing()
    {
        if (IsClosing || IsDestroyed) return false;
        (IsClosing, Node.Interactable) = (true, false);
        return true;
    }
}
