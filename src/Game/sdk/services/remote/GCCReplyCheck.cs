using System.Text.Json;

/// <summary>
/// Checks a configuration server's reply before it replaces the stored document: JSON, not empty, not over the size
/// cap, and an object whose first members (one per requested provider) are objects with a "config" object.
/// </summary>
public static class GCCReplyCheck
{
    /// <summary>The longest reply accepted, in bytes (1 MB).</summary>
    public const int MAX_REPLY_BYTES = 1024 * 1024;

    /// <summary>Null when the reply may be kept; otherwise why not.</summary>
    public static string? Problem(string? reply, int providerCount)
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
            int index = 0;
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                if (index == providerCount) break;
                if (member.Value.ValueKind != JsonValueKind.Object
                    || !member.Value.TryGetProperty("config", out JsonElement config)
                    || config.ValueKind != JsonValueKind.Object)
                {
                    return "the reply's member \"" + member.Name + "\" has no \"config\" object";
                }

                index++;
            }

            return index < providerCount ? "the reply names " + index + " of " + providerCount + " providers" : null;
        }
    }
}
