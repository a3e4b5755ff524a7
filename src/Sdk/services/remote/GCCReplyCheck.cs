using System.Text.Json;
using KnockoutLeague.Sdk.Acs;

namespace KnockoutLeague.Sdk.Services.Remote;

/// <summary>
/// Checks a configuration server's reply before it replaces the stored document: JSON, not empty, not over the size
/// cap, an object that holds every requested provider by name as an object with a "config" object, and a usable
/// "offers" configuration (<see cref="AcsOffersShape"/>). A reply that fails keeps the stored document.
/// </summary>
public static class GCCReplyCheck
{
    /// <summary>The longest reply accepted, in bytes (1 MB).</summary>
    public const int MAX_REPLY_BYTES = 1024 * 1024;

    /// <summary>Null when the reply may be kept; otherwise why not.</summary>
    public static string? Problem(string? reply, IReadOnlyList<string> providers)
    {
        if (string.IsNullOrWhiteSpace(reply)) return "the reply is empty";
        if (System.Text.Encoding.UTF8.GetByteCount(reply) > MAX_REPLY_BYTES) return "the reply is larger than 1 MB";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(reply, new JsonDocumentOptions { MaxDepth = 64 });
        }
        catch (JsonException failure)
        {
            return "the reply is not JSON (" + failure.Message + ")";
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) return "the reply is not a JSON object";
            foreach (string provider in providers)
            {
                // Matched by name: a reply that answers for another provider says nothing about the requested one.
                if (!document.RootElement.TryGetProperty(provider, out JsonElement member))
                {
                    return "the reply has no \"" + provider + "\" provider";
                }

                if (member.ValueKind != JsonValueKind.Object
                    || !member.TryGetProperty("config", out JsonElement config)
                    || config.ValueKind != JsonValueKind.Object)
                {
                    return "the reply's member \"" + provider + "\" has no \"config\" object";
                }

                if (provider == AcsOffersShape.PROVIDER && AcsOffersShape.Problem(config) is { } offers) return offers;
            }

            return null;
        }
    }
}
