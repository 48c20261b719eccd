using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Tutorial;
using static TallyBloom.Flow.Guides.Masks.GuideMaskController;

namespace TallyBloom.Board;

// The levels that introduce the leaf and the bubble: all is dimmed and locked but for one block of 3 x 3 cells.
public sealed partial class MergeController
{
    private const int NoGuide = 0;
    private const int FirstBoardGuide = 1;
    private const int ElementGuide = 2;
    private const int guideGrassLevel = 1;
    private const int guideBubbleLevel = 6;
    private const int GuideDialogOpacity = 180;
    private const float GuideBlockSize = 3 * BoardSpace.CellSize;

    // From the block's centre to the dialog's: under the block for the leaf, whose target is lit above; over it for the bubble.
    private const float GrassDialogRise = GuideBlockSize / 2 - 430;
    private const float BubbleDialogRise = GuideBlockSize / 2 + 120;

    /// <summary>The cell that an element guide is built around.</summary>
    private static readonly GridTile GuideTile = new(4, 4);

    [Bind] private Label targetTitle = null!;

    private int _inGuide;
    private TargetType _guideTarget = TargetType.None;

    private bool IsGuiding => _inGuide > NoGuide;

    /// <summary>A level in progress that the how-to-play popup covers.</summary>
    private bool IsUnderReplay => !_isTutorial && UIManager.Instance.ExistsUI<TutorialController>();

    private bool IsBubbleGuideDue => IsGuideDue(guideBubbleLevel, GuideStep.GuideBubble);

    private IEnumerable<MergeItemController> GuideBlock => _itemMap.At(GuideTile.Block());

    public int getInGuide() => _inGuide;

    /// <summary>A live level carries the campaign's level id too, but not the board that the guide was made for.</summary>
    private bool IsGuideDue(int level, GuideStep step) =>
        Level is CampaignLevel && _levelId == level && !GuideUtil.IsGuideFinished(step);

    private bool checkGuide()
    {
        if (IsGuideDue(guideGrassLevel, GuideStep.GuideGrass) && CanFinishGuide(TargetType.Grass)) guideGrass();
        else if (IsBubbleGuideDue && CanFinishGuide(TargetType.Bubble)) guideBubble();
        else return false;

        return true;
    }

    /// <summary>A guide locks the pause button too, so it must never run on a block that cannot end it.</summary>
    private bool CanFinishGuide(TargetType element) => GetAllMatchPairs()
        .Select(pair => new[] { _itemMap[pair.Tile1], _itemMap[pair.Tile2] })
        .Any(cells => cells.All(GuideBlock.Contains) && (element != TargetType.Bubble || cells.Contains(_bubble?.Cell)));

    private void guideGrass()
    {
        var dialog = OpenGuideBlock(TargetType.Grass, EnumTextKey.guide_grass, "number_grass", GrassDialogRise);
        if (_targetItems is [var target, ..]) dialog.setGuideTarget(target.targetImage, target.targetNumLabel, targetTitle);
        _itemMap[GuideTile].showTips(show: true, anim: false);
    }

    private void guideBubble() => OpenGuideBlock(TargetType.Bubble, EnumTextKey.guide_slime, "number_bubble", BubbleDialogRise);

    private GuideDialogBase OpenGuideBlock(TargetType element, EnumTextKey text, string picture, float dialogRise)
    {
        (_inGuide, _guideTarget) = (ElementGuide, element);
        clearLastItem();
        LockAllBut(GuideBlock);

        var (centre, size) = (_itemMap[GuideTile].getPos(), GuideBlockSize * cellLayer.WorldScale.X);
        var mask = UIGuider.Instance.GetOrCreateMaskGuide();
        mask.Show(centre, size, size, MaskType.RectHole);
        mask.rectMask.Node.CatchesTaps = false;

        var dialog = UIGuider.Instance.getOrCreateDialogGuide2();
        var place = new Vector2(0, App.Current.Screen.WorldToCanvas(centre).Y + dialogRise);
        dialog.Show(LocaleManager.L(text), place, picture, showMask: false, GuideDialogOpacity, onOK: null, showArrow: false);
        return dialog;
    }

    private void endGuideElement(bool matchBubble)
    {
        if (_guideTarget == TargetType.None) return;
        if (_guideTarget == TargetType.Bubble && !matchBubble && CanFinishGuide(TargetType.Bubble)) return;

        GuideUtil.SetGuideFinished(_guideTarget == TargetType.Grass ? GuideStep.GuideGrass : GuideStep.GuideBubble);
        _itemMap[GuideTile].showTips(show: false, anim: false);
        ClearGuide();
    }

    private void ClearGuide()
    {
        (_inGuide, _guideTarget, skipBtn.Node.Active) = (NoGuide, TargetType.None, false);
        Unlock();
        HideLesson();
    }

    /// <summary>Holes and hands stay where they are put, so the board stops scrolling too.</summary>
    private void LockAllBut(IEnumerable<MergeItemController> open)
    {
        foreach (var cell in _itemMap) cell.setClickFlag(open.Contains(cell));
        scrollView.ScrollTo(0);
        scrollView.Enabled = false;
    }

    private void Unlock()
    {
        foreach (var cell in _itemMap) cell.setClickFlag(true);
        scrollView.Enabled = true;
    }

    /// <summary>A move made just before the how-to-play popup opened may end the level, which then needs the screen.</summary>
    private void DismissReplay()
    {
        if (IsUnderReplay) EventManager.Instance.TriggerEvent(EventManager.Keys.TutorialOver);
    }
}
