namespace TallyBloom.Framework.Effects;

/// <summary>Keeps every open <see cref="OwedReward"/>, and pays them all, oldest first, when the game quits.</summary>
internal sealed class RewardLedger : SingletonPersistent<RewardLedger>
{
    private readonly List<OwedReward> _open = [];

    public void Add(OwedReward reward) => _open.Add(reward);

    public void Remove(OwedReward reward) => _open.Remove(reward);

    protected override void OnApplicationQuit()
    {
        // Paying one may owe another.
        while (_open is [var oldest, ..]) Log.Guard(oldest.Pay);
    }
}
