namespace TallyBloom.Board.Levels;

/// <summary>A live level. Its row is drawn when it is first played, and remembered under the key of its day or cell.</summary>
public abstract class DrawnLevel(string key, int id) : LevelVariant
{
    private int _id = id;

    public string Key => key;

    public override int Id => _id;

    public abstract override string OriginalKey { get; }

    public override int[] DrawIce() => TableManager.getTableIce().getDailyIceLayer(Id);

    public override int[] DrawGrass(IReadOnlyCollection<int>? flowerColumns = null) =>
        TableManager.getTableGrass().getDailyGrassLayers(Id, flowerColumns);

    internal void LogEnter() => LogEnter(from: Kind);

    internal override TableLevel? ChooseRow()
    {
        if (DrawRow(ProfileManager.Instance.getCurLevel()) is not { } row) return null;

        LocalStorage.SetInt(Key, _id = row.id);
        LogEnter();
        return row;
    }

    internal override void Resume(SavedBoard saved)
    {
        if (_id <= 0) _id = saved.Level;
    }

    private protected abstract TableLevel? DrawRow(int campaignLevel);
}
