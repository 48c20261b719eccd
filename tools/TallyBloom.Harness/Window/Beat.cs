namespace TallyBloom.Harness.Window;

/// <summary>One step of a scripted play: what is clicked once the window looks as the rehearsal did just before.</summary>
internal sealed record Beat(string What, Glimpse Ready, params Vector2[] Clicks);
