namespace TallyBloom.Harness.Shots;

/// <summary>The shots of one area of the game. Every class that implements this is found by itself.</summary>
internal interface IShotSet
{
    IEnumerable<Shot> Shots { get; }
}
