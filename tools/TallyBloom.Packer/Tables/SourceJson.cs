/*
 * Parses JSON files strictly and writes nodes back as compact text, reporting syntax errors by
 * file and line.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TallyBloom.Packer.Tables;

internal static class SourceJson
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static JsonNode Load(string file)
    {
        try
        {
            // Duplicate property names raise JsonException; the null case arises when the document
            // is the literal null.
            return JsonNode.Parse(
                File.ReadAllBytes(file), documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false })
                   ?? throw new AssetException(file, 1, "The file is empty.");
        }
        catch (JsonException fault)
        {
            // LineNumber counts from zero, hence the added one.
            throw new AssetException(file, (int)(fault.LineNumber ?? 0) + 1, fault.Message);
        }
    }

    public static string ToCompactText(this JsonNode node) => node.ToJsonString(Compact);
}
