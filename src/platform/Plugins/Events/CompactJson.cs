using System.Buffers;
using System.Text;
using System.Text.Json;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The plug-in's small JSON texts, written straight with a JSON writer: compact, escaped as the framework's serializer
/// escapes by default, members in the order given. The serializer's reflection machinery (type metadata, generated
/// accessors) is never loaded for a handful of flat objects.
/// </summary>
internal static class CompactJson
{
    /// <summary>The text <paramref name="write"/> produces.</summary>
    public static string Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var writer = new Utf8JsonWriter(buffer)) write(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>An object of string members (a null value is written as null).</summary>
    public static string Object(params (string Name, string? Value)[] members) => Write(w => WriteObject(w, members));

    /// <summary>An array of strings.</summary>
    public static string Array(IEnumerable<string> items) => Write(w =>
    {
        w.WriteStartArray();
        foreach (var item in items) w.WriteStringValue(item);
        w.WriteEndArray();
    });

    /// <summary>Writes an object of string members at the writer's position.</summary>
    public static void WriteObject(Utf8JsonWriter writer, IEnumerable<(string Name, string? Value)> members)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in members) writer.WriteString(name, value);
        writer.WriteEndObject();
    }

    /// <summary>Writes an object of string members at the writer's position.</summary>
    // The plug-in's messages at start-up come here: walked as an array, not through the enumerable interface, whose
    // calls on an array of tuples would be compiled at run time.
    public static void WriteObject(Utf8JsonWriter writer, (string Name, string? Value)[] members)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in members) writer.WriteString(name, value);
        writer.WriteEndObject();
    }
}
