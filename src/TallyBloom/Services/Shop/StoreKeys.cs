namespace TallyBloom.Services.Shop;

/// <summary>The rows of the store table that code asks for by name.</summary>
internal static class StoreKeys
{
    public const string VideoCoin = "videocoin";
    public const string FullLives = "fulllives";

    /// <summary>What the shop lists when it opens.</summary>
    public static IReadOnlyList<string> Featured { get; } = [VideoCoin, "hammer", "bomb"];

    /// <summary>What it lists once the player has asked for more.</summary>
    public static IReadOnlyList<string> All { get; } = [.. Featured, "undo", "hint"];
}
