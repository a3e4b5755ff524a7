using System.Globalization;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>A number node holding a 64-bit float.</summary>
public sealed class JSONNumber : JSONNode
{
    private double data;

    /// <summary>Creates a number node.</summary>
    public JSONNumber(double aData)
    {
        data = aData;
    }

    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.Number;

    /// <summary>The number's invariant text; setting a text that parses changes the number.</summary>
    public override string Value
    {
        get => JSONNumberWriter.Format(data);
        set
        {
            if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
            {
                data = v;
            }
        }
    }

    /// <summary>The stored number.</summary>
    public override double AsDouble
    {
        get => data;
        set => data = value;
    }

    /// <summary>True for a number node or a numeric value of the same value.</summary>
    public override bool Equals(object? obj) => obj switch
    {
        JSONNumber other => other.data == data,
        double d => d == data,
        float f => f == data,
        int i => i == data,
        long l => l == data,
        short s => s == data,
        byte b => b == data,
        sbyte sb => sb == data,
        ushort us => us == data,
        uint ui => ui == data,
        ulong ul => ul == data,
        decimal m => (double)m == data,
        _ => false,
    };

    /// <inheritdoc />
    public override int GetHashCode() => data.GetHashCode();
}
