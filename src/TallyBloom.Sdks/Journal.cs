using System.Text.Json.Nodes;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Hosting;
using TallyBloom.Sdks.Analytics;

namespace TallyBloom.Sdks;

/// <summary>Where the local reporting services write one JSON line for each call, in place of sending it.</summary>
internal sealed class Journal(Host host)
{
    public const string FileName = "analytics.jsonl";

    private const long MaxBytes = 1024 * 1024;

    public void Write(string service, string call, string name = "", params IReadOnlyList<EventParameter> parameters)
    {
        var line = new JsonObject { ["time"] = host.Clock.GetUtcNow(), ["service"] = service, ["call"] = call };
        if (name.Length > 0) line["name"] = name;
        if (parameters.Count > 0) line["parameters"] = ToJson(parameters);

        // Calls come a few to a tap at most, so nothing is gained by holding the file open between them.
        using var file = new CappedFile(Path.Combine(host.DataFolder, FileName), MaxBytes);
        file.AppendLine(line.ToJsonString());
    }

    private static JsonObject ToJson(IReadOnlyList<EventParameter> parameters)
    {
        var json = new JsonObject();
        foreach (var parameter in parameters)
        {
            json[parameter.Name] = parameter.Value switch
            {
                long whole => whole,
                double real when double.IsFinite(real) => real,
                var other => other.ToString(),
            };
        }

        return json;
    }
}
