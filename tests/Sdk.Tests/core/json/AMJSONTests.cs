/*
 * Pins down what AMJSON.JsonDecode accepts and refuses and what JsonEncode writes. Decoding gives
 * dictionaries, lists, strings, doubles, bools or null; as null is also a proper result, the
 * overload with the ref flag is needed to tell it from broken text. Encoding takes more types than
 * decoding gives, such as Hashtable, arrays and enums, and answers null for a value it cannot
 * write.
 */
using System.Collections;
using System.Globalization;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.core.json;

public class AMJSONTests
{
    [Theory]
    [InlineData("")]
    [InlineData("nul")]
    [InlineData("{")]
    [InlineData("[1, 2")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[1.2.3]")]
    [InlineData("[truex]")]
    [InlineData("[TRUE]")]
    [InlineData("\"open")]
    [InlineData("[\"\\u12\"]")]
    [InlineData("[\"\\u12G4\"]")]
    [InlineData("{\"a\":1,\"b\":[1,{\"c\":}]}")]
    [InlineData("@")]
    public void Malformed_text_decodes_to_null_and_reports_failure(string text)
    {
        // Starts as true so that the check proves the decoder cleared it; the test for "null"
        // starts from false for the same reason.
        bool success = true;
        Assert.Null(AMJSON.JsonDecode(text, ref success));
        Assert.False(success);
    }

    [Fact]
    public void Null_decodes_to_null_with_success()
    {
        bool success = false;
        Assert.Null(AMJSON.JsonDecode("null", ref success));
        Assert.True(success);
    }

    [Fact]
    public void Tolerant_forms_are_accepted()
    {
        // Decoding ends with the first complete value, so what follows the closing brace is not
        // looked at.
        var trailing = Assert.IsType<Dictionary<string, object?>>(AMJSON.JsonDecode("{\"a\":1} garbage ]]"));
        Assert.Equal(1.0, trailing["a"]);

        var noComma = Assert.IsType<Dictionary<string, object?>>(AMJSON.JsonDecode("{\"a\":1 \"b\":2}"));
        Assert.Equal(new object?[] { 1.0, 2.0 }, new[] { noComma["a"], noComma["b"] });

        // A blank separates as well as a comma does, and empty places are skipped: two commas in a
        // row or one at the end add no null element.
        var list = Assert.IsType<List<object?>>(AMJSON.JsonDecode("[1 2,,3,]"));
        Assert.Equal(new object?[] { 1.0, 2.0, 3.0 }, list);

        // The key's first character is taken as its quote, whatever it is.
        var oddKey = Assert.IsType<Dictionary<string, object?>>(AMJSON.JsonDecode("{xab\": true}"));
        Assert.Equal(true, oddKey["ab"]);

        // A word is followed directly by the next token.
        Assert.Equal(new object?[] { true, 1.0, null }, Assert.IsType<List<object?>>(AMJSON.JsonDecode("[true1 null]")));

        var repeated = Assert.IsType<Dictionary<string, object?>>(AMJSON.JsonDecode("{\"k\":1,\"k\":2}"));
        Assert.Equal(2.0, repeated["k"]);
    }

    [Theory]
    [InlineData("\"a\\xb\"", "ab")]
    [InlineData("\"\\u0041\"", "A")]
    [InlineData("\"\\\"\\\\\\/\\b\\f\\n\\r\\t\"", "\"\\/\b\f\n\r\t")]
    [InlineData("\"\\ud83d\\ude00\"", "\U0001F600")]
    [InlineData("\"plain\"", "plain")]
    public void String_escapes_decode(string text, string expected)
    {
        Assert.Equal(expected, AMJSON.JsonDecode(text));
    }

    [Fact]
    public void A_lone_surrogate_escape_is_kept_as_its_unit_instead_of_raising()
    {
        Assert.Equal("\udc00", AMJSON.JsonDecode("\"\\udc00\""));
    }

    [Theory]
    [InlineData("0", 0.0)]
    [InlineData("-12", -12.0)]
    [InlineData("007", 7.0)]
    [InlineData("1.5e3", 1500.0)]
    [InlineData("2E-2", 0.02)]
    [InlineData("0.1", 0.1)]
    [InlineData("123456789012345678901234567890", 1.2345678901234568E+29)]
    [InlineData("3.141592653589793238", 3.141592653589793)]
    [InlineData("1e400", double.PositiveInfinity)]
    public void Numbers_decode_as_doubles(string text, double expected)
    {
        // IsType demands a double even for "0". Too many digits are rounded to the nearest double,
        // and 1e400 becomes infinity instead of failing.
        Assert.Equal(expected, Assert.IsType<double>(AMJSON.JsonDecode(text)));
    }

    [Fact]
    public void Numbers_decode_the_same_under_a_comma_decimal_culture()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses the comma as decimal sign and the dot for grouping, so
            // culture-bound code would read 1.5 as 15 and write it as 1,5.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(1.5, AMJSON.JsonDecode("1.5"));
            Assert.Equal("[1.5, 2]", AMJSON.JsonEncode(new List<object?> { 1.5, 2 }));
        }
        finally
        {
            // Restored even when an assertion throws, so that the changed culture does not leak
            // into other code on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Encoding_writes_the_documented_forms()
    {
        // A Hashtable promises no order, so a single entry keeps the expected text certain.
        Assert.Equal("{\"k\":1}", AMJSON.JsonEncode(new Hashtable { ["k"] = 1 }));
        Assert.Equal("[1, \"a\"]", AMJSON.JsonEncode(new ArrayList { 1, "a" }));
        Assert.Equal("{\"a\":true, \"b\":null}", AMJSON.JsonEncode(new Dictionary<string, object?> { ["a"] = true, ["b"] = null }));
        // Whole numbers are written without a fraction, and an enum as its number: Monday is 1.
        Assert.Equal("[2.5, 3, 1]", AMJSON.JsonEncode(new object[] { 2.5f, 3L, DayOfWeek.Monday }));
        // The input holds a backslash followed by the letter n, then a real line break. The first
        // comes out with its backslash doubled, the second as the short escape; é stays as it is.
        Assert.Equal("\"q\\\"b\\\\n\\n\\t\\u0001é\"", AMJSON.JsonEncode("q\"b\\n\n\t\u0001é"));
        Assert.Equal("[null, null]", AMJSON.JsonEncode(new List<object?> { double.NaN, double.PositiveInfinity }));
    }

    [Fact]
    public void Unsupported_or_cyclic_values_encode_to_null()
    {
        Assert.Null(AMJSON.JsonEncode(new object()));
        // One element that cannot be written, here a char, makes the whole result null and not
        // just its own place.
        Assert.Null(AMJSON.JsonEncode(new List<object?> { 1, 'c' }));
        var cycle = new List<object?>();
        cycle.Add(cycle);
        Assert.Null(AMJSON.JsonEncode(cycle));
    }

    [Fact]
    public void Decoded_values_encode_back_to_equivalent_text()
    {
        const string text = "{\"s\":\"x\\ny\", \"n\":[1, -2.5, 1E+20], \"o\":{\"t\":true, \"f\":false, \"z\":null}}";
        object? first = AMJSON.JsonDecode(text);
        string? encoded = AMJSON.JsonEncode(first);
        // Compares two encoded texts and not the source, whose spacing and number forms need not
        // survive the first pass.
        Assert.Equal(encoded, AMJSON.JsonEncode(AMJSON.JsonDecode(encoded)));
        Assert.Equal("x\ny", ((Dictionary<string, object?>)first!)["s"]);
    }

    [Fact]
    public void Deep_nesting_fails_cleanly_instead_of_overflowing_the_stack()
    {
        string deep = new string('[', 1_000_000) + new string(']', 1_000_000);
        Assert.Null(AMJSON.JsonDecode(deep));

        // The limit is inclusive: exactly MAX_DEPTH levels still decode and also encode.
        string allowed = new string('[', AMJSON.MAX_DEPTH) + new string(']', AMJSON.MAX_DEPTH);
        Assert.NotNull(AMJSON.JsonDecode(allowed));
        Assert.Equal(allowed, AMJSON.JsonEncode(AMJSON.JsonDecode(allowed)));
    }
}
