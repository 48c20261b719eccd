namespace TallyBloom.Settings;

/// <summary>The publisher's page on a social network: its web address, and the link that opens it in the network's app.</summary>
public sealed record SocialLink(string Web, string App);
