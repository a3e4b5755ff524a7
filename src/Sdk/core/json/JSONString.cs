namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>A string node.</summary>
public sealed class JSONString : JSONNode
{
    private string data;

    /// <summary>Creates a string node holding the text.</summary>
    public JSONString(string aData)
    {
        data = aData;
    }

    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.String;

    /// <summary>The string itself.</summary>
    public override string Value
    {
        get => data;
        set => data = value ?? string.Empty;
    }

    /// <summary>True for a string or a string node with the same text.</summary>
    public override bool Equals(object? obj) => obj switch
    {
        string s => s == data,
        JSONString other => other.data == data,
        _ => false,
    };

    /// <inheritdoc />
    public override int GetHashCode() => data.GetHashCode();
}
