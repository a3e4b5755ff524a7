using System.Collections;
using System.Text;
using KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// The hash-table JSON codec: text to plain values (<see cref="Dictionary{TKey,TValue}"/> of string to value,
/// <see cref="List{T}"/> of values, strings, doubles, booleans, null) and back.
/// The reader is tolerant: commas are optional, unknown escapes are dropped and text after the first value is ignored.
/// Malformed text never raises; it decodes to null.
/// </summary>
public static class AMJSON
{
    /// <summary>No token (end of text or a character that starts nothing).</summary>
    public const int TOKEN_NONE = 0;
    /// <summary>An opening brace.</summary>
    public const int TOKEN_CURLY_OPEN = 1;
    /// <summary>A closing brace.</summary>
    public const int TOKEN_CURLY_CLOSE = 2;
    /// <summary>An opening bracket.</summary>
    public const int TOKEN_SQUARED_OPEN = 3;
    /// <summary>A closing bracket.</summary>
    public const int TOKEN_SQUARED_CLOSE = 4;
    /// <summary>A colon.</summary>
    public const int TOKEN_COLON = 5;
    /// <summary>A comma.</summary>
    public const int TOKEN_COMMA = 6;
    /// <summary>A double quote that opens a string.</summary>
    public const int TOKEN_STRING = 7;
    /// <summary>A minus sign or a digit that opens a number.</summary>
    public const int TOKEN_NUMBER = 8;
    /// <summary>The word true.</summary>
    public const int TOKEN_TRUE = 9;
    /// <summary>The word false.</summary>
    public const int TOKEN_FALSE = 10;
    /// <summary>The word null.</summary>
    public const int TOKEN_NULL = 11;

    /// <summary>Initial capacity of the text builders of the encoder.</summary>
    public const int BUILDER_CAPACITY = 2000;

    /// <summary>
    /// Deepest nesting of objects and arrays that the decoder and the encoder accept; deeper text decodes to null
    /// and deeper (or cyclic) values encode to null, so hostile input can never exhaust the stack.
    /// </summary>
    public const int MAX_DEPTH = 512;

    /// <summary>Decodes JSON text into plain values; null for empty, malformed or too deeply nested text.</summary>
    public static object? JsonDecode(string? json)
    {
        bool success = true;
        return JsonDecode(json, ref success);
    }

    /// <summary>Decodes JSON text into plain values and reports whether the text held a complete value.</summary>
    public static object? JsonDecode(string? json, ref bool success)
    {
        if (string.IsNullOrEmpty(json))
        {
            success = false;
            return null;
        }

        var reader = new AMJSONReader(json);
        success = reader.TryReadRoot(out object? value);
        return success ? value : null;
    }

    /// <summary>
    /// Encodes plain values (dictionaries, lists, strings, booleans, numbers, null) as compact JSON text;
    /// null when some value cannot be encoded (an unsupported type, or nesting deeper than <see cref="MAX_DEPTH"/>, as a cycle gives).
    /// </summary>
    public static string? JsonEncode(object? json)
    {
        var builder = new StringBuilder(BUILDER_CAPACITY);
        return AMJSONWriter.TryWriteValue(json, builder, 0) ? builder.ToString() : null;
    }
}
