namespace TallyBloom.Data.Economy;

/// <summary>Rewards and thresholds too small for tables of their own.</summary>
public sealed record TableGameConfig(JsonNode? jsonNode)
{
    public static TableGameConfig LoadConfig() => new(ResManager.Instance.LoadJsonConfig("game_config"));

    public Item? getDailyChellengeReward() => Item.Parse(jsonNode.Member("daily_challenge_rewards").At(0));

    public Item? getPostCardReward() => Item.Parse(jsonNode.Member("post_card_rewards").At(0));

    public Item? getAdAddHint() => Item.Parse(jsonNode.Member("ad_add_hint"));

    /// <summary>Entries of {"level": [first, last], "time": idle seconds}; a last level of -1 means no end.</summary>
    public JsonArray getAutoHint() => jsonNode.Member("auto_hint") as JsonArray ?? [];

    /// <summary>How often in all the pairs counter may draw attention to itself, and after how many moves of a level.</summary>
    public void getAutoPromptStep(out int limit, out int after_step)
    {
        var prompt = jsonNode.Member("auto_prompt_step");
        (limit, after_step) = (prompt.Int("limit"), prompt.Int("after_step"));
    }

    /// <summary>How many cells a block of this kind spreads to.</summary>
    public int getBlockGenAmount(int blockId) =>
        jsonNode.Children("block").ToFind(entry => entry.Int("blockId") == blockId).Int("amount");
}
