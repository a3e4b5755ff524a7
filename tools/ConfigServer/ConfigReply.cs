using System.Text.Json;
using System.Text.Json.Nodes;

namespace KnockoutLeague.Tools.ConfigServer;

/// <summary>Builds the reply to a configuration request: the document's member of each requested provider, in request order.</summary>
public static class ConfigReply
{
    /// <summary>The providers a request body names ("configs" → each "provider"), or null when the body is not such a request.</summary>
    public static IReadOnlyList<string>? RequestedProviders(string body, out string mode)
    {
        mode = string.Empty;
        try
        {
            if (JsonNode.Parse(body) is not JsonObject request || request["configs"] is not JsonArray configs) return null;
            mode = request["mode"]?.GetValueKind() == JsonValueKind.String ? request["mode"]!.GetValue<string>() : string.Empty;
            return configs.OfType<JsonObject>()
                .Select(c => c["provider"]?.GetValueKind() == JsonValueKind.String ? c["provider"]!.GetValue<string>() : null)
                .OfType<string>()
                .ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The reply text for <paramref name="providers"/> from the document's text; throws JsonException on a bad document.</summary>
    public static string Build(string documentText, IReadOnlyList<string> providers, out string served)
    {
        if (JsonNode.Parse(documentText) is not JsonObject document) throw new JsonException("the document is not a JSON object");
        var reply = new JsonObject();
        var names = new List<string>();
        foreach (string provider in providers)
        {
            if (document[provider] is not JsonNode member || reply.ContainsKey(provider)) continue;
            reply[provider] = member.DeepClone();
            names.Add($"{provider} (version {member["version"]})");
        }

        served = names.Count == 0 ? "nothing" : string.Join(", ", names);
        return reply.ToJsonString();
    }
}
