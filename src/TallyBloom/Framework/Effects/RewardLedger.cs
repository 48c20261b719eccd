namespace TallyBloom.Framework.Effects;

/// <summary>Keeps every open <see cref="OwedReward"/>, and pays them all, oldest first, when the game quits.</summary>
internal sealed class RewardLedger : SingletonPersistent<RewardLedger>
{
    private const string StorageKey = "OwedRewards";

    private readonly List<OwedReward> _open = [];

    /// <summary>Pays what was still owed at a crash, or when the scene was last thrown away.</summary>
    public static void PayLeftovers()
    {
        // The ledger outlives a rebuilt scene, and its open debts are among the saved ones.
        if (InstanceExists) Instance.PayAll();

        var records = LenientJson.Parse(LocalStorage.GetString(StorageKey));
        LocalStorage.DeleteKey(StorageKey);
        foreach (var record in records.Children()) OwedReward.Credit(record);
    }

    public void Add(OwedReward reward)
    {
        _open.Add(reward);
        Save();
    }

    public void Remove(OwedReward reward)
    {
        _open.Remove(reward);
        Save();
    }

    protected override void OnApplicationQuit() => PayAll();

    private void PayAll()
    {
        // Paying one may owe another.
        while (_open is [var oldest, ..]) Log.Guard(oldest.Pay);
    }

    // A frame's writes reach the disk together, so a debt never outlives its payment there.
    private void Save()
    {
        var records = new JsonArray([.. _open.Select(reward => reward.Record?.DeepClone()).OfType<JsonNode>()]);
        if (records.Count > 0) LocalStorage.SetString(StorageKey, records.ToJsonString());
        else LocalStorage.DeleteKey(StorageKey);
    }
}
