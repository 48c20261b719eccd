namespace TallyBloom.Board.Views;

/// <summary>Keeps the board's pieces for reuse, so that play neither creates nor destroys them.</summary>
public sealed class ElementPool : Component
{
    [Bind] private Node poolNode = null!;
    [Bind] private int preloadGridNum = 108;
    [Bind] private int preloadNumberNum = 108;
    [Bind] private int preloadGrassNum = 20;
    [Bind] private int preloadIceNum = 10;
    [Bind] private int preloadMatchOneNum = 0;

    private ObjectPool<Node> _gridPool = null!, _blinkGridPool = null!;
    private ObjectPool<Node> _numberPool = null!, _grassPool = null!, _icePool = null!, _flowerUpPool = null!;
    private ObjectPool<Node> _flowerDownPool = null!, _jarPool = null!, _stonePool = null!, _clockPool = null!;
    private ObjectPool<Node> _bubblePool = null!, _wormPool = null!, _iceWormPool = null!;
    private ObjectPool<Node> _matchOneEffectPool = null!, _matchLineEffectPool = null!, _targetCollectEffectPool = null!;

    /// <summary>The theme is read here and never again.</summary>
    public void init()
    {
        var folder = ProfileManager.Instance.getThemeId() == 1 ? "Theme" : "Main";
        _gridPool = Pieces("GridItem", 50, 500);
        _numberPool = Pieces("Element_Number", 50, 500);
        _grassPool = Pieces("Element_Grass", 10, 200);
        _icePool = Pieces("Element_Ice", 10, 200);
        _flowerUpPool = Pieces("Element_FlowerUp", 10, 200);
        _flowerDownPool = Pieces("Element_FlowerDown", 10, 200);
        _jarPool = Pieces("Element_Jar", 5, 20);
        _stonePool = Pieces("Element_Stone", 5, 20);
        _clockPool = Pieces("Element_Clock", 5, 20);
        _bubblePool = Pieces("Bubble", 2, 20);
        _wormPool = Pieces("Worm", 2, 20);
        _iceWormPool = Pieces("IceWorm", 2, 20);
        _blinkGridPool = Pieces("GridBack", 10, 50);
        _matchLineEffectPool = Effects("Effect/MatchLine", 3, 10);
        _matchOneEffectPool = Effects("Effect/MatchOne", 50, 200);
        _targetCollectEffectPool = Effects("Effect/TargetCollect", 3, 10);
        preloadElement();

        ObjectPool<Node> Pieces(string name, int capacity, int maxKept) =>
            NewPool(() => ResManager.Instance.LoadScenePrefab(folder, name), capacity, maxKept);

        ObjectPool<Node> Effects(string path, int capacity, int maxKept) =>
            NewPool(() => ResManager.Instance.LoadBuiltIn(path), capacity, maxKept);
    }

    public void preloadElement()
    {
        Preload(_gridPool, preloadGridNum);
        Preload(_numberPool, preloadNumberNum);
        Preload(_grassPool, preloadGrassNum);
        Preload(_icePool, preloadIceNum);
        Preload(_matchOneEffectPool, preloadMatchOneNum);
    }

    public MergeItemController getGridItemFromPool() => _gridPool.Take().Require<MergeItemController>();

    public NumberElement getNumberFromPool() => _numberPool.Take().Require<NumberElement>();

    public GrassElement getGrassFromPool() => _grassPool.Take().Require<GrassElement>();

    public IceElement getIceFromPool() => _icePool.Take().Require<IceElement>();

    public FlowerUpElement getFlowerUpFromPool() => _flowerUpPool.Take().Require<FlowerUpElement>();

    public FlowerDownElement getFlowerDownFromPool() => _flowerDownPool.Take().Require<FlowerDownElement>();

    public JarElement getJarFromPool() => _jarPool.Take().Require<JarElement>();

    public StoneElement getStoneFromPool() => _stonePool.Take().Require<StoneElement>();

    public ClockElement getClockFromPool() => _clockPool.Take().Require<ClockElement>();

    public BubbleItemController getBubbleItemFromPool() => _bubblePool.Take().Require<BubbleItemController>();

    public WormItemController getWormItemFromPool() => _wormPool.Take().Require<WormItemController>();

    public IceWormItemController getIceWormItemFromPool() => _iceWormPool.Take().Require<IceWormItemController>();

    public Node getBlinkGridFromPool() => _blinkGridPool.Take();

    public Node getMatchLineEffectFromPool() => _matchLineEffectPool.Take();

    public Node getMatchOneEffectFromPool() => _matchOneEffectPool.Take();

    public Node getTargetCollectEffectFromPool() => _targetCollectEffectPool.Take();

    public void recycleGrid(MergeItemController? cell)
    {
        if (cell is not null) _gridPool.Return(cell.Node);
    }

    public void recycleElement(ElementBase? element) => PoolOf(element)?.Return(element!.Node);

    public void recycleBubbleItem(BubbleItemController bubble) => _bubblePool.Return(bubble.Node);

    public void recycleWormItem(WormItemController worm) => _wormPool.Return(worm.Node);

    public void recycleIceWormItem(IceWormItemController iceWorm) => _iceWormPool.Return(iceWorm.Node);

    public void recycleBlinkGrid(Node blank) => _blinkGridPool.Return(blank);

    public void recycleMathLineEffect(Node effect) => _matchLineEffectPool.Return(effect);

    public void recycleMathOneEffect(Node effect) => _matchOneEffectPool.Return(effect);

    public void recycleTargetCollectEffect(Node effect) => _targetCollectEffectPool.Return(effect);

    private static void Preload(ObjectPool<Node> pool, int count) =>
        Enumerable.Range(0, count).Select(_ => pool.Take()).ToList().ForEach(pool.Return);

    private static void onTakeFromPool(Node piece) => piece.Active = true;

    private static void onDestroyPoolObject(Node piece) => piece.DestroyNow();

    private void onReturnToPool(Node piece)
    {
        piece.Active = false;
        piece.SetParent(poolNode);
    }

    /// <summary>A template is read when its first copy is needed: most levels have no jar, shell or worm.</summary>
    private ObjectPool<Node> NewPool(Func<Template?> load, int capacity, int maxKept)
    {
        var prefab = new Lazy<Template>(() => load() ?? throw new InvalidOperationException("A board template is missing."));
        return new ObjectPool<Node>(Create, onTakeFromPool, onReturnToPool, onDestroyPoolObject, capacity, maxKept);

        Node Create() => prefab.Value.Instantiate(poolNode);
    }

    private ObjectPool<Node>? PoolOf(ElementBase? element) => element switch
    {
        GrassElement => _grassPool,
        IceElement => _icePool,
        ClockElement => _clockPool,
        FlowerUpElement => _flowerUpPool,
        FlowerDownElement => _flowerDownPool,
        NumberElement => _numberPool,
        StoneElement => _stonePool,
        JarElement => _jarPool,
        _ => null,
    };
}
