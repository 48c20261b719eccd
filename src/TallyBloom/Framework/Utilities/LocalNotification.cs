namespace TallyBloom.Framework.Utilities;

/// <summary>A reminder to be shown <paramref name="notifySeconds"/> from now.</summary>
public sealed record LocalNotification(string notifyId, int notifySeconds, string title, string content);
