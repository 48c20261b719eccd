/*
 * Ties a layer to its cell and the board, and declares the messages that a cell passes down its
 * stack; a layer overrides those it answers and ignores the rest. The cell's addElement calls init
 * first, then parents the node and calls resetPos. Recycle calls reset before it hands the layer
 * to the pool, which leaves both links null until the next init.
 */
namespace TallyBloom.Board.Cells;

/// <summary>One layer of a cell's picture. A layer keeps no state of its own: it reads and writes its cell's.</summary>
/// <param name="_layer">Higher layers are drawn on top.</param>
public abstract class ElementBase(int _layer) : Component
{
    protected MergeController _controller { get; private set; } = null!;

    /// <summary>Null while the layer rests in its pool.</summary>
    protected MergeItemController? _gridRoot { get; private set; }

    /// <summary>
    /// Throws for a pooled layer, so a callback that can outlive the cell's row must test _gridRoot
    /// instead, as the jar's Swallow does.
    /// </summary>
    protected MergeItemController Cell => _gridRoot ?? throw new InvalidOperationException($"{Node.Path} is in no cell.");

    public void init(MergeController controller, MergeItemController cell) => (_controller, _gridRoot) = (controller, cell);

    public int getLayer() => _layer;

    public int getNumber() => Cell._number;

    public Sprite? getSprite(string name) => _controller.getSprite(name);

    /// <summary>
    /// A tap that reaches a pooled layer is dropped, because the link is null by then.
    /// </summary>
    public void onPointerDown(PointerEvent pointer) => _gridRoot?.OnPointerDown();

    public virtual void setFlower(FlowerStatus flowerStatus) { }

    public virtual void setLeaf() { }

    public virtual void setIce(int iceStatus) { }

    public virtual bool reduceIce() => false;

    public virtual void setJar(JarType jarType, int jarNum) { }

    public virtual void reduceBlock(Vector2 position, int number, bool jarCollectOnly) { }

    public virtual void setJarValue() { }

    public virtual void setJarImage() { }

    public virtual void reduceFlower() { }

    public virtual void onSelect() { }

    public virtual void showTips(bool show, bool anim) { }

    public virtual void revive(int number) { }

    public virtual void reviveNumberAnim(int number) { }

    public virtual void shake() { }

    public virtual void onUndo(int number) { }

    public virtual void onWinAnim() { }

    public virtual void onExchange(int number) { }

    public virtual void handleMerge() { }

    public virtual void onRecover() { }

    public virtual void setNumberSprite() { }

    public virtual void hideNumberImage() { }

    public virtual void setNumber(int number, bool setEmpty) { }

    /// <summary>
    /// Runs once the node hangs under its new cell, so an override can set a position relative to
    /// that cell.
    /// </summary>
    public virtual void resetPos() => Node.Reset();

    /// <summary>Before the layer goes back to its pool.</summary>
    public virtual void reset() => (_controller, _gridRoot) = (null!, null);

    protected void ShowEffect(string name) => _controller.ShowEffect(name, Cell.getPos());
}
