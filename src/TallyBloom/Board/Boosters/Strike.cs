namespace TallyBloom.Board.Boosters;

/// <summary>A booster that is aimed at a cell and then clears it, or the block around it.</summary>
/// <param name="Prop">The template that acts the blow out.</param>
/// <param name="LogCode">Stands in for the path code in analytics.</param>
/// <param name="Recoil">The scale that the blow knocks the board to.</param>
/// <param name="IsSwung">The prop winds up to the left of the cell.</param>
internal sealed record Strike(
    ItemType Item, int Radius, string Prop, string Sound, int LogCode,
    float SoundAt, float ImpactAt, float PropSeconds, float Recoil, bool IsSwung)
{
    public static readonly Strike Hammer = new(
        ItemType.Hammer, Radius: 0, "Hammer", AudioNames.Hammer, LogCode: 9100,
        SoundAt: 0.45f, ImpactAt: 0.45f, PropSeconds: 0.9f, Recoil: 1.012f, IsSwung: true);

    public static readonly Strike Bomb = new(
        ItemType.Bomb, Radius: 1, "Bomb", AudioNames.Bomb, LogCode: 9200,
        SoundAt: 0.5f, ImpactAt: 0.7f, PropSeconds: 1.4f, Recoil: 1.035f, IsSwung: false);

    public static Strike? Of(Props armed) => armed switch
    {
        Props.Hammer => Hammer,
        Props.Bomb => Bomb,
        _ => null,
    };

    public bool CanAimAt(MergeItemController cell) => Radius == 0 ? cell.canUseHammer() : cell.canUseBomb();

    public IEnumerable<GridTile> Reach(GridTile centre) => Radius == 0 ? [centre] : centre.Block();
}
