using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.Board;

/// <summary>The board.</summary>
public sealed partial class MergeController : Component
{
    public GameController? gameController { get; private set; }

    public ItemType ArmedBooster { get; private set; } = ItemType.None;

    public void init(GameController controller) => gameController = controller;

    public void initNormalGame(GameController controller) => init(controller);

    public void initPostCardGame(
        GameController controller, ActivityBase activity, int page, int levelIndex, int difficult, Vector2 postCardPos) =>
        init(controller);

    public void setVisible(bool visible) => Node.Active = visible;

    public bool isVisible() => Node.Active;

    public void onHome() => onClickCancel();

    public void onClickUseItem() => onClickCancel();

    public void onClickCancel() => ArmedBooster = ItemType.None;
}
