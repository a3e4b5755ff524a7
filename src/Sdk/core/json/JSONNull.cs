namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>The JSON null as a node.</summary>
public sealed class JSONNull : JSONNode
{
    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.NullValue;

    /// <summary>"null".</summary>
    public override string Value
    {
        get => "null";
        set { }
    }

    /// <inheritdoc />
    public override bool IsNull => true;

    /// <summary>False: the null node is never true.</summary>
    public override bool AsBool
    {
        get => false;
        set { }
    }

    /// <summary>True for null and for other null nodes.</summary>
    public override bool Equals(object? obj) => obj is null || obj is JSONNull;

    /// <inheritdoc />
    public override int GetHashCode() => 0;
}
