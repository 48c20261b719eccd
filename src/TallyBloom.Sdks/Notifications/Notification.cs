/*
 * Describes one message, due at FireTime or at once if that has passed.
 */
namespace TallyBloom.Sdks.Notifications;

public sealed record Notification(string ChannelId, string Title, string Text, DateTimeOffset FireTime);
