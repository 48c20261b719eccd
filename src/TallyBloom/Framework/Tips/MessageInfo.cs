namespace TallyBloom.Framework.Tips;

/// <summary>A message for a <see cref="UINotifyMessageBar"/>.</summary>
/// <param name="time">Seconds for which it stays fully shown.</param>
public sealed record MessageInfo(string infoStr, Color color, float time);
