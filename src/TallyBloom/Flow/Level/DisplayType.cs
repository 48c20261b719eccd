namespace TallyBloom.Flow.Level;

/// <summary>The kind of result list that a <see cref="CompleteEleController"/> stands in.</summary>
public enum DisplayType
{
    None = 0,
    LevelComplete = 1,
    LevelFailed = 2,
}
