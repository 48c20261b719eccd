namespace TallyBloom.Flow.Stages;

/// <summary>One target icon in a row of the stage map.</summary>
public sealed class StageCellEleController : Component
{
    [Bind] private Image targetImage = null!;
    [Bind] private Node leafImage = null!;

    private Atlas? commonAtlas;
    private Image? subImage;

    /// <summary>An obstacle has no icon here, and leaves the picture as it was.</summary>
    public void refreshUI(TargetType goal)
    {
        if (SpriteName(goal) is { } name) targetImage.Sprite = getSprite(name);
        leafImage.Active = goal == TargetType.Grass;
        if (goal == TargetType.Flower) subImage ??= CreateFlowerOverlay();
        if (subImage is not null) subImage.Node.Active = goal == TargetType.Flower;
    }

    public Sprite? getSprite(string name) => (commonAtlas ??= AtlasLoader.Instance.commonAtlas)?.GetSprite(name);

    private static string? SpriteName(TargetType goal) =>
        goal == TargetType.Number ? "reward_icon_7" : GameUtil.TargetIconName(goal);

    private Image CreateFlowerOverlay()
    {
        var overlay = new Node("subImage", targetImage.Node).Add<Image>();
        overlay.Sprite = getSprite("number_flower");
        return overlay;
    }
}
