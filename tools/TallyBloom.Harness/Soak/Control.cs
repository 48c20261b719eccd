namespace TallyBloom.Harness.Soak;

/// <summary>Something that a tap can reach.</summary>
/// <param name="Name">Its screen and what it does. The cells of one list share a name.</param>
/// <param name="Point">Where to tap, in canvas units.</param>
internal sealed record Control(string Name, Vector2 Point);
