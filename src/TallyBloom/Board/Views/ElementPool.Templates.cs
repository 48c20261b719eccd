/*
 * Loads the templates that the pools copy, and makes the copies. Each template property loads on
 * its first read and keeps the result: board pieces come from the bundle in _bundle, effects from
 * the built-in resources. The create methods are the factories that init hands to the pools, and
 * each puts its copy under poolNode. init has to set _bundle before a piece's template is read.
 */
namespace TallyBloom.Board.Views;

// Where new pieces come from. A template is read when its first copy is needed: most levels have no jar, shell or worm.
public sealed partial class ElementPool
{
    /// <summary>
    /// Used only while a template loads, so a later change leaves the templates already held as
    /// they are.
    /// </summary>
    private string _bundle = "";

    /// <summary>
    /// A load that throws assigns nothing, so the next read tries again.
    /// </summary>
    private Template gridPrefab => field ??= LoadPiece("GridItem");
    private Template numberPrefab => field ??= LoadPiece("Element_Number");
    private Template grassPrefab => field ??= LoadPiece("Element_Grass");
    private Template icePrefab => field ??= LoadPiece("Element_Ice");
    private Template flowerUpPrefab => field ??= LoadPiece("Element_FlowerUp");
    private Template flowerDownPrefab => field ??= LoadPiece("Element_FlowerDown");
    private Template jarPrefab => field ??= LoadPiece("Element_Jar");
    private Template stonePrefab => field ??= LoadPiece("Element_Stone");
    private Template clockPrefab => field ??= LoadPiece("Element_Clock");
    private Template bubblePrefab => field ??= LoadPiece("Bubble");
    private Template wormPrefab => field ??= LoadPiece("Worm");
    private Template iceWormPrefab => field ??= LoadPiece("IceWorm");
    private Template blinkGridItemPrefab => field ??= LoadPiece("GridBack");
    private Template matchLineEffectPrefab => field ??= LoadEffect("Effect/MatchLine");
    private Template matchOneEffectPrefab => field ??= LoadEffect("Effect/MatchOne");
    private Template targetCollectEffectPrefab => field ??= LoadEffect("Effect/TargetCollect");

    /// <summary>
    /// The path alone picks the effect; _bundle plays no part.
    /// </summary>
    private static Template LoadEffect(string path) => ResManager.Instance.LoadBuiltIn(path) ?? throw Missing(path);

    private static InvalidOperationException Missing(string template) => new($"{template} is missing.");

    /// <summary>
    /// With the default counts, init itself makes grid, number, grass and ice pieces, so one of
    /// those missing throws there, while a missing jar throws only when the first jar is wanted.
    /// </summary>
    private Template LoadPiece(string name) => ResManager.Instance.LoadScenePrefab(_bundle, name) ?? throw Missing(name);

    /// <summary>
    /// Called by the pool when it has no idle piece to give. The copy starts under poolNode, and
    /// whoever takes it moves it to its place.
    /// </summary>
    private MergeItemController createGridPoolItem() => gridPrefab.Instantiate<MergeItemController>(poolNode);
    private NumberElement createNumberPoolItem() => numberPrefab.Instantiate<NumberElement>(poolNode);
    private GrassElement createGrassPoolItem() => grassPrefab.Instantiate<GrassElement>(poolNode);
    private IceElement createIcePoolItem() => icePrefab.Instantiate<IceElement>(poolNode);
    private FlowerUpElement createFlowerUpPoolItem() => flowerUpPrefab.Instantiate<FlowerUpElement>(poolNode);
    private FlowerDownElement createFlowerDownPoolItem() => flowerDownPrefab.Instantiate<FlowerDownElement>(poolNode);
    private JarElement createJarPoolItem() => jarPrefab.Instantiate<JarElement>(poolNode);
    private StoneElement createStonePoolItem() => stonePrefab.Instantiate<StoneElement>(poolNode);
    private ClockElement createClockPoolItem() => clockPrefab.Instantiate<ClockElement>(poolNode);
    private BubbleItemController createBubblePoolItem() => bubblePrefab.Instantiate<BubbleItemController>(poolNode);
    private WormItemController createWormPoolItem() => wormPrefab.Instantiate<WormItemController>(poolNode);
    private IceWormItemController createIceWormPoolItem() => iceWormPrefab.Instantiate<IceWormItemController>(poolNode);
    private Node CreateBlinkGrid() => blinkGridItemPrefab.Instantiate(poolNode);
    private Node createMatchLineEffect() => matchLineEffectPrefab.Instantiate(poolNode);
    private Node createMatchOneEffect() => matchOneEffectPrefab.Instantiate(poolNode);
    private Node createTargetCollectffect() => targetCollectEffectPrefab.Instantiate(poolNode);
}
