namespace TallyBloom.Data.Tables;

/// <summary>What a level can ask for or put on its board, by the number that the level tables use.</summary>
public enum TargetType
{
    None = -1,
    Number = 0,
    Grass = 1,
    Ice = 2,
    Shell = 5,
    Stone = 6,
    Flower = 7,
    Bubble = 30,
    Worm = 31,
    IceWorm = 32,
    GoldJar = 40,
    GreenJar = 41,

    /// <summary>The blue jar.</summary>
    BlurJar = 42,
}
