/*
 * Creates, caches and drives the guide views, so that callers can start a whole guide in one call.
 * The getters go through GetOrCreate, which opens a view when its field holds no live one and
 * prepares it hidden. Guide and GuideWithTip pair a mask with the arrow view, which they share, so
 * a later pointer replaces an earlier one. Hide clears whatever is showing but keeps the views for
 * the next guide.
 */
using TallyBloom.Flow.Guides.Masks;
using static TallyBloom.Flow.Guides.Masks.GuideMaskController;

namespace TallyBloom.Flow.Guides;

/// <summary>The way to the guide views. Each is made on first use, and only hidden between guides.</summary>
public sealed class UIGuider : Singleton<UIGuider>
{
    private GuideMaskController? _guideMaskController;
    private GuideMaskWithTipController? _guideMaskWithTipController;
    private GuideArrowController? _guideArrowController;
    private GuideDialogController? _guideDialogController;
    private GuideDialog2Controller? _guideDialog2Controller;

    public GuideMaskController GetOrCreateMaskGuide() => GetOrCreate(ref _guideMaskController, PrepareMask);

    public GuideMaskWithTipController GetOrCreateMaskGuideWithTip() => GetOrCreate(ref _guideMaskWithTipController, PrepareMask);

    public GuideArrowController GetOrCreateArrowGuide() => GetOrCreate(ref _guideArrowController, static arrow =>
    {
        arrow.Init();
        // The arrow goes to the front and the masks to the back, so the dimming does not cover the
        // hand, whichever was made first.
        arrow.Node.BringToFront();
    });

    public GuideDialogController getOrCreateDialogGuide() =>
        GetOrCreate(ref _guideDialogController, static dialog => dialog.Init());

    public GuideDialog2Controller getOrCreateDialogGuide2() =>
        GetOrCreate(ref _guideDialog2Controller, static dialog => dialog.Init());

    public void showHandGuideTwoNumber(Vector2 first, Vector2 second) =>
        GetOrCreateArrowGuide().showHandGuideTwoNumber(first, second);

    /// <summary>A mask and its pointer in one call. The position and the size are in world units.</summary>
    public void Guide(
        Vector2 position, float width, float height, Action? onClickTarget, MaskType maskType, bool showHand, bool showArrow,
        Vector2 offset = default, bool touchToHide = true, bool transparent = false, float scale = 1)
    {
        var points = showHand || showArrow;
        // With touchToHide false, a tap in the hole does not by itself run OnHoleTapped, so the
        // pointer stays until something else hides it.
        GetOrCreateMaskGuide().Show(position, width, height, maskType, OnHoleTapped, touchToHide, transparent);
        if (points) GetOrCreateArrowGuide().Show(position, showHand, offset, scale);

        void OnHoleTapped()
        {
            // The mask has already hidden itself by now, so only the pointer is left. It goes
            // before the caller's action, which may start the next guide with the same arrow view.
            if (points) GetOrCreateArrowGuide().Hide();
            onClickTarget?.Invoke();
        }
    }

    public void GuideCircle(
        Vector2 position, float width, float height, Action? onClickTarget, bool showHand, bool showArrow,
        Vector2 offset = default, float scale = 1) =>
        Guide(position, width, height, onClickTarget, MaskType.CircleHole, showHand, showArrow, offset, scale: scale);

    /// <summary>As <see cref="Guide"/>, with a speech bubble. The hand stays until <see cref="Hide"/>.</summary>
    public void GuideWithTip(
        Vector2 position, Vector2 size, Vector2 tipPosition, string tipText, bool touchAny, bool showHand,
        Vector2 offset = default, Action? onClickTarget = null, bool transparent = false,
        MaskType maskType = MaskType.CircleHole, float scale = 1, bool showPlayerIcon = false)
    {
        var view = GetOrCreateMaskGuideWithTip();
        view.Show(position, size, maskType, OnTapped, tipPosition, tipText, touchAny, transparent, showPlayerIcon);
        if (showHand) GetOrCreateArrowGuide().Show(position, isHand: true, offset, scale);

        void OnTapped()
        {
            // The tapped mask is gone already; this takes the tip away too. It comes before the
            // action, or it would close a guide that the action opens in this view.
            view.Hide();
            onClickTarget?.Invoke();
        }
    }

    public void Hide()
    {
        // Reads the fields, not the getters, so that hiding does not create views that were never
        // used.
        ReadOnlySpan<UIGuideBase?> views =
        [
            _guideMaskController, _guideMaskWithTipController, _guideArrowController,
            _guideDialogController, _guideDialog2Controller,
        ];
        foreach (var view in views)
            if (view.IsAlive()) view.Hide();
    }

    private static T GetOrCreate<T>(ref T? view, Action<T> prepare) where T : UIGuideBase, new()
    {
        // A live view comes back as its last guide left it; preparing it again would hide a guide
        // that is still showing.
        if (view.IsAlive()) return view;

        view = UIManager.Instance.OpenGuide<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} has no template.");
        prepare(view);
        return view;
    }

    private static void PrepareMask(GuideMaskController mask)
    {
        mask.Init();
        mask.Node.SendToBack();
    }
}
