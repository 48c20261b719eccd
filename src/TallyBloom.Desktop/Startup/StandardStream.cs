namespace TallyBloom.Desktop.Startup;

/// <summary>The two streams that the game writes to, by the numbers Windows knows them by.</summary>
internal enum StandardStream
{
    Output = -11,
    Error = -12,
}
