/*
 * Holds one pool for each kind of board piece and effect. init builds the pools around the create
 * methods and preloads some of them, so it has to run before a piece is taken or returned. A piece
 * is switched on when taken, and on its return it is switched off and hung under poolNode again.
 * Callers own a piece between the two calls and give it back through the recycle method for its
 * kind.
 */
namespace TallyBloom.Board.Views;

/// <summary>Keeps the board's pieces for reuse, so that play neither creates nor destroys them.</summary>
public sealed partial class ElementPool : Component
{
    [Bind] private Node poolNode = null!;
    /// <summary>
    /// The preload counts say how many pieces exist before play asks for one; a count of 0, as for
    /// the match effect below, makes none and leaves its template unloaded.
    /// </summary>
    [Bind] private int preloadGridNum = 108;
    [Bind] private int preloadNumberNum = 108;
    [Bind] private int preloadGrassNum = 20;
    [Bind] private int preloadIceNum = 10;
    [Bind] private int preloadMatchOneNum = 0;

    /// <summary>
    /// The pools are null until init has run, whatever their declared types say.
    /// </summary>
    private ObjectPool<MergeItemController> _gridPool = null!;
    private ObjectPool<NumberElement> _numberPool = null!;
    private ObjectPool<GrassElement> _grassPool = null!;
    private ObjectPool<IceElement> _icePool = null!;
    private ObjectPool<FlowerUpElement> _flowerUpPool = null!;
    private ObjectPool<FlowerDownElement> _flowerDownPool = null!;
    private ObjectPool<JarElement> _jarPool = null!;
    private ObjectPool<StoneElement> _stonePool = null!;
    private ObjectPool<ClockElement> _clockPool = null!;
    private ObjectPool<BubbleItemController> _bubblePool = null!;
    private ObjectPool<WormItemController> _wormPool = null!;
    private ObjectPool<IceWormItemController> _iceWormPool = null!;
    private ObjectPool<Node> _blinkGridPool = null!;
    private ObjectPool<Node> _matchLineEffectPool = null!;
    private ObjectPool<Node> _matchOneEffectPool = null!;
    private ObjectPool<Node> _targetCollectEffectPool = null!;

    /// <summary>The theme is read here and never again.</summary>
    public void init()
    {
        // Has to come before preloadElement, whose first copies load their templates from this
        // bundle.
        _bundle = MergeController.ThemeBundle;
        // The two numbers are the pool's capacity and maxKept. The 108 cells preloaded by default
        // pass the capacity of 50 but stay under the 500 kept, so a preload count raised above
        // maxKept would make pieces only to have them thrown away.
        _gridPool = NewPool(createGridPoolItem, 50, 500);
        _numberPool = NewPool(createNumberPoolItem, 50, 500);
        _grassPool = NewPool(createGrassPoolItem, 10, 200);
        _icePool = NewPool(createIcePoolItem, 10, 200);
        _flowerUpPool = NewPool(createFlowerUpPoolItem, 10, 200);
        _flowerDownPool = NewPool(createFlowerDownPoolItem, 10, 200);
        _jarPool = NewPool(createJarPoolItem, 5, 20);
        _stonePool = NewPool(createStonePoolItem, 5, 20);
        _clockPool = NewPool(createClockPoolItem, 5, 20);
        _bubblePool = NewPool(createBubblePoolItem, 2, 20);
        _wormPool = NewPool(createWormPoolItem, 2, 20);
        _iceWormPool = NewPool(createIceWormPoolItem, 2, 20);
        _blinkGridPool = NewNodePool(CreateBlinkGrid, 10, 50);
        _matchLineEffectPool = NewNodePool(createMatchLineEffect, 3, 10);
        _matchOneEffectPool = NewNodePool(createMatchOneEffect, 50, 200);
        _targetCollectEffectPool = NewNodePool(createTargetCollectffect, 3, 10);
        preloadElement();
    }

    /// <summary>
    /// Needs the pools that init builds. Kinds not listed here are made when they are first taken.
    /// </summary>
    public void preloadElement()
    {
        Preload(_gridPool, preloadGridNum);
        Preload(_numberPool, preloadNumberNum);
        Preload(_grassPool, preloadGrassNum);
        Preload(_icePool, preloadIceNum);
        Preload(_matchOneEffectPool, preloadMatchOneNum);
    }

    /// <summary>
    /// As with the other getters, the piece comes active but still under poolNode, in whatever
    /// state its last user left it apart from that; the caller sets its parent and place, as
    /// BlankRows does.
    /// </summary>
    public MergeItemController getGridItemFromPool() => _gridPool.Take();

    public NumberElement getNumberFromPool() => _numberPool.Take();

    public GrassElement getGrassFromPool() => _grassPool.Take();

    public IceElement getIceFromPool() => _icePool.Take();

    public FlowerUpElement getFlowerUpFromPool() => _flowerUpPool.Take();

    public FlowerDownElement getFlowerDownFromPool() => _flowerDownPool.Take();

    public JarElement getJarFromPool() => _jarPool.Take();

    public StoneElement getStoneFromPool() => _stonePool.Take();

    public ClockElement getClockFromPool() => _clockPool.Take();

    public BubbleItemController getBubbleItemFromPool() => _bubblePool.Take();

    public WormItemController getWormItemFromPool() => _wormPool.Take();

    public IceWormItemController getIceWormItemFromPool() => _iceWormPool.Take();

    public Node getBlinkGridFromPool() => _blinkGridPool.Take();

    public Node getMatchLineEffectFromPool() => _matchLineEffectPool.Take();

    public Node getMatchOneEffectFromPool() => _matchOneEffectPool.Take();

    public Node getTargetCollectEffectFromPool() => _targetCollectEffectPool.Take();

    /// <summary>
    /// Null is let through, so a caller need not check whether there is a cell.
    /// </summary>
    public void recycleGrid(MergeItemController? cell)
    {
        if (cell is not null) _gridPool.Return(cell);
    }

    /// <summary>
    /// The runtime type picks the pool. Null or a type without a case does nothing, so a new kind
    /// of element needs a case here to be reused. Bubbles and worms have recycle methods of their
    /// own.
    /// </summary>
    public void recycleElement(ElementBase? element)
    {
        switch (element)
        {
            case GrassElement grass: _grassPool.Return(grass); break;
            case IceElement ice: _icePool.Return(ice); break;
            case ClockElement clock: _clockPool.Return(clock); break;
            case FlowerUpElement flowerUp: _flowerUpPool.Return(flowerUp); break;
            case FlowerDownElement flowerDown: _flowerDownPool.Return(flowerDown); break;
            case NumberElement number: _numberPool.Return(number); break;
            case StoneElement stone: _stonePool.Return(stone); break;
            case JarElement jar: _jarPool.Return(jar); break;
        }
    }

    public void recycleBubbleItem(BubbleItemController bubble) => _bubblePool.Return(bubble);

    public void recycleWormItem(WormItemController worm) => _wormPool.Return(worm);

    public void recycleIceWormItem(IceWormItemController iceWorm) => _iceWormPool.Return(iceWorm);

    /// <summary>
    /// The caller must drop its own reference, as the same node may be handed out again at once;
    /// BlankRows pops it from its stack first.
    /// </summary>
    public void recycleBlinkGrid(Node blank) => _blinkGridPool.Return(blank);

    public void recycleMathLineEffect(Node effect) => _matchLineEffectPool.Return(effect);

    public void recycleMathOneEffect(Node effect) => _matchOneEffectPool.Return(effect);

    public void recycleTargetCollectEffect(Node effect) => _targetCollectEffectPool.Return(effect);

    /// <summary>
    /// ToList makes the loop take all the pieces before it returns the first. Without it, each
    /// piece would go back before the next was taken, and a count of 20 would keep reusing one
    /// piece instead of making 20.
    /// </summary>
    private static void Preload<T>(ObjectPool<T> pool, int count) =>
        Enumerable.Range(0, count).Select(_ => pool.Take()).ToList().ForEach(pool.Return);

    private static void onTakeFromPool(Node piece) => piece.Active = true;

    private static void onDestroyPoolObject(Node piece) => piece.DestroyNow();

    /// <summary>
    /// Moving the piece back under poolNode takes it out of the board's tree, so that it does not
    /// move, hide or get destroyed with its last parent.
    /// </summary>
    private void onReturnToPool(Node piece)
    {
        piece.Active = false;
        piece.SetParent(poolNode);
    }

    private ObjectPool<Node> NewNodePool(Func<Node> create, int capacity, int maxKept) =>
        new(create, onTakeFromPool, onReturnToPool, onDestroyPoolObject, capacity, maxKept);

    /// <summary>
    /// The pool hands out the component, but switching, moving and destroying act on its node, so
    /// the callbacks are wrapped to pass that on.
    /// </summary>
    private ObjectPool<T> NewPool<T>(Func<T> create, int capacity, int maxKept) where T : Component => new(
        create, piece => onTakeFromPool(piece.Node), piece => onReturnToPool(piece.Node),
        piece => onDestroyPoolObject(piece.Node), capacity, maxKept);
}
