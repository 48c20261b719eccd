using TallyBloom.Engine.Net;

namespace TallyBloom.Services.Consent;

/// <summary>Where a look-up service places the player. A field it leaves out is empty.</summary>
internal sealed record RegionReply(string ip, string country, string region)
{
    /// <summary>Null when the request failed or its answer is not a JSON object.</summary>
    public static RegionReply? Read(WebRequest request, out string failure)
    {
        failure = request.Error ?? "The reply is not a JSON object.";
        return request.IsSuccess && LenientJson.Parse(request.Text) is JsonObject reply
            ? new RegionReply(reply.Text("ip", ""), reply.Text("country", ""), reply.Text("region", ""))
            : null;
    }
}
