using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// Writes an event's parameters as one JSON object in their order: strings as strings, whole numbers as numbers, a
/// missing value as null. Runs on the store's worker; one writer is reused for every event of a batch.
/// </summary>
internal sealed class AnalyticsParametersJson
{
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private readonly Utf8JsonWriter writer;

    public AnalyticsParametersJson()
    {
        // Only what JSON itself requires is escaped, so Cyrillic names and quotes stay readable in the database and the
        // report. The text is never put into a web page, which is what the stricter default encoder guards against.
        writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public string Write(KeyValuePair<string, object?>[] parameters)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        foreach (var (key, value) in parameters)
        {
            writer.WritePropertyName(key ?? "null");
            switch (value)
            {
                case null: writer.WriteNullValue(); break;
                case int i: writer.WriteNumberValue(i); break;
                case long l: writer.WriteNumberValue(l); break;
                case bool b: writer.WriteBooleanValue(b); break;
                default: writer.WriteStringValue(value.ToString()); break;
            }
        }
        writer.WriteEndObject();
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
