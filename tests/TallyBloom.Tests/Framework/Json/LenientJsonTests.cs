/*
 * Checks that JSON is read without exceptions: whatever cannot be used gives the caller's fallback
 * or a default. Text is parsed by LenientJson and then read through typed getters or array
 * conversions, which must also accept nodes built in memory.
 */
using System.Text.Json.Nodes;
using TallyBloom.Data.Economy;
using TallyBloom.Framework.Json;
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Tests.Framework.Json;

public sealed class LenientJsonTests
{
    /// <summary>
    /// Usable input is converted: "7" in quotes gives 7, and 7.9 is cut to 7 despite the byte order
    /// mark and the trailing comma. A key that occurs twice gives the fallback, not either of its
    /// values.
    /// </summary>
    [Theory]
    [InlineData("""{"n": 7}""", 7)]
    [InlineData("""{"n": "7"}""", 7)]
    [InlineData("\uFEFF{\"n\": 7.9,}", 7)]
    [InlineData("""{"n": 1e99}""", -1)]
    [InlineData("""{"n": "NaN"}""", -1)]
    [InlineData("""{"n": "\ud800"}""", -1)]
    [InlineData("""{"\ud800": 1, "n": [7]}""", -1)]
    [InlineData("""{"n": null}""", -1)]
    [InlineData("""{"n": 1, "n": 2}""", -1)]
    [InlineData("[7]", -1)]
    [InlineData("{\"n\": ", -1)]
    public void WhateverIsWrongReadsAsTheFallback(string text, int expected) =>
        Assert.Equal(expected, LenientJson.Parse(text).Int("n", -1));

    [Fact]
    public void NodesBuiltInMemoryReadLikeParsedOnes()
    {
        // A node built in memory keeps its .NET type, such as long for 5L, so the getters must
        // convert between types here as well as from parsed text.
        var built = new JsonObject { ["long"] = 1_800_000_000_123, ["small"] = 5L, ["real"] = 1.5f, ["flag"] = 1 };

        Assert.All([built, LenientJson.Parse(built.ToJsonString())], node => Assert.Equal(
            (1_800_000_000_123, 5, 1.5f, true), (node.Long("long"), node.Int("small"), node.Float("real"), node.Bool("flag"))));
    }

    [Fact]
    public void ArraysAreConvertedByTheirElementType()
    {
        using var run = new FixtureRun();

        // An element that does not fit keeps its place: 3 is no array and becomes an empty one,
        // and numbers read as Guid become the default.
        Assert.Equal([[1, 2], []], Parse("[[1, 2], 3]").ToArray<int[]>());
        Assert.Equal(["a", "2"], Parse("""["a", 2]""").ToList<string>());
        Assert.Equal(ItemType.Bomb, Parse("""[{"itemType": 5}]""").ToArray<Item>()[0].itemType);
        Assert.Equal([default, default], Parse("[1, 2]").ToArray<Guid>());

        static JsonArray Parse(string text) => LenientJson.Parse(text)!.AsArray();
    }
}
