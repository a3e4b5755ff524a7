namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>A boolean node.</summary>
public sealed class JSONBool : JSONNode
{
    private bool data;

    /// <summary>Creates a boolean node.</summary>
    public JSONBool(bool aData)
    {
        data = aData;
    }

    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.Boolean;

    /// <summary>"True" or "False"; setting "true"/"false" in any case changes the value.</summary>
    public override string Value
    {
        get => data ? "True" : "False";
        set
        {
            if (bool.TryParse(value, out bool v))
            {
                data = v;
            }
        }
    }

    /// <summary>The stored boolean.</summary>
    public override bool AsBool
    {
        get => data;
        set => data = value;
    }

    /// <summary>True for the same boolean, as a value or a node.</summary>
    public override bool Equals(object? obj) => obj switch
    {
        bool b => b == data,
        JSONBool other => other.data == data,
        _ => false,
    };

    /// <inheritdoc />
    public override int GetHashCode() => data.GetHashCode();
}
