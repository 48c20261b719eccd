namespace TallyBloom.Data.Tables;

/// <summary>The mode a level belongs to. Analytics reports the member's name.</summary>
public enum LevelType
{
    normal = 1,
    daily_challenge = 2,
    post_card = 3,
}
