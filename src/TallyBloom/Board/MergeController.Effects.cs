namespace TallyBloom.Board;

// The board's sprites, particles and theme.
public sealed partial class MergeController
{
    public const string ThemeRateKey = "Theme_Rate";

    private const float PooledEffectSeconds = 1;
    private const float HalfTurn = 180;

    private readonly Dictionary<string, Template> _pieces = [];

    /// <summary>Over everything else on the screen.</summary>
    [Bind] private Node animNode = null!;

    /// <summary>A hue in degrees that drifts as targets are collected. It is stored, but nothing is drawn with it.</summary>
    private float _themeRate = Constants.InitThemeHSV;

    /// <summary>Each match is traced by a line, as on the first board.</summary>
    private bool _matchEffect;

    /// <summary>The scene bundle of the player's theme.</summary>
    internal static string ThemeBundle => IsDusk ? "Theme" : "Main";

    private static bool IsDusk => ProfileManager.Instance.getThemeId() == 1;

    private Atlas? commonAtlas => field ??= AtlasLoader.Instance.commonAtlas;

    private Atlas? themeAtlas => field ??= AtlasLoader.Instance.themeAtlas;

    private ConnectLine ConnectLine => field ??= new ConnectLine(Overlay, getSprite("guide_effect"));

    public Atlas? getCommonAtlas() => commonAtlas;

    /// <summary>The dusk theme's version if it is on and has one, else the common sprite.</summary>
    public Sprite? getSprite(string spriteName) =>
        (IsDusk ? themeAtlas?.GetSprite(spriteName) : null) ?? commonAtlas?.GetSprite(spriteName);

    /// <param name="digit">That of the tile which bursts; 0 when no tile leaves the cell.</param>
    public void showMatchOneEffect(Vector2 pos, int digit = 0)
    {
        if (!IsInView(pos)) return;

        var burst = elementPool.getMatchOneEffectFromPool();
        burst.Require<TileBurst>().Show(getSprite("grid_tile"), digit > 0 ? DigitSprite(digit) : null);
        PlayPooled(burst, animNode, pos, elementPool.recycleMathOneEffect);
    }

    public void showMatchLineEffect(Vector2 pos)
    {
        if (IsInView(pos)) PlayPooled(elementPool.getMatchLineEffectFromPool(), animNode, pos, elementPool.recycleMathLineEffect);
    }

    public void showTargetCollectEffect(Node parent, Vector2 pos) =>
        PlayPooled(elementPool.getTargetCollectEffectFromPool(), parent, pos, elementPool.recycleTargetCollectEffect);

    public void matchConnectEffect(MergeItemController item1, MergeItemController item2, int matchValue) =>
        ConnectLine.Show(item1.Tile, item2.Tile, matchValue);

    public void showBanner()
    {
        if (!_isTutorial && _levelId >= AdManager.Instance.bannerStartLevel) AdManager.Instance.showBanner();
    }

    public void refreshLevelProgress() => refreshTheme(add: true);

    public void refreshTheme(bool add)
    {
        if (_levelId == 0) return;

        var hue = add ? _themeRate + Constants.ThemeCollectPerRate : LocalStorage.GetFloat(ThemeRateKey, Constants.InitThemeHSV);
        _themeRate = hue > HalfTurn ? hue - 2 * HalfTurn : hue;
    }

    public void saveThemeRate(float hue) => LocalStorage.SetFloat(ThemeRateKey, _themeRate = hue);

    /// <summary>Neither theme is tinted, so the hue is accepted and ignored.</summary>
    public void setThemeHue(float hue, bool needSave, bool add) { }

    internal Sprite? DigitSprite(int digit) => getSprite(DigitSprites.Normal(digit) ?? "");

    internal void ShowEffect(string name, Vector2 pos)
    {
        if (IsInView(pos)) EffectManager.Instance.showParticleEffect(name, animNode, pos);
    }

    /// <summary>A picture at a world position that lives so long, for the caller to move.</summary>
    internal TargetFlyer ShowFlyer(Sprite? sprite, Vector2 pos, float seconds)
    {
        var flyer = Timeline.Show(LoadPiece("TargetAnimItem"), animNode, pos, seconds).Require<TargetFlyer>();
        flyer.Show(sprite);
        return flyer;
    }

    /// <summary>One of the board's templates that is not pooled.</summary>
    internal Template LoadPiece(string name) => _pieces.GetValueOrDefault(name) ?? (_pieces[name] = LoadTemplate(name));

    /// <summary>In the player's theme.</summary>
    internal static Template LoadTemplate(string name) =>
        ResManager.Instance.LoadScenePrefab(ThemeBundle, name) ?? throw new InvalidOperationException($"{name} is missing.");

    /// <summary>Effects are not clipped, so that of a cell which is scrolled away would go off over the bars.</summary>
    private bool IsInView(Vector2 pos) => ClampToView(pos) == pos;

    private static void PlayPooled(Node effect, Node parent, Vector2 pos, Action<Node> recycle)
    {
        effect.SetParent(parent);
        effect.WorldPosition = pos;

        // Under what caused it: the hammer over its tile, and a row's last tiles over its beam.
        effect.SendToBack();
        effect.After(PooledEffectSeconds, () => recycle(effect));
    }
}
