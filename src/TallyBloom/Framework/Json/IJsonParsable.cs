namespace TallyBloom.Framework.Json;

/// <summary>A record that reads itself from JSON, and so can be an element of <c>ToArray</c> and <c>ToList</c>.</summary>
public interface IJsonParsable<TSelf> where TSelf : IJsonParsable<TSelf>
{
    static abstract TSelf FromJson(JsonNode? node);
}
