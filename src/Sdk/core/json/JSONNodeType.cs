/// <summary>The kind of a <see cref="JSONNode"/>.</summary>
public enum JSONNodeType
{
    /// <summary>An ordered list of nodes.</summary>
    Array = 1,
    /// <summary>Keyed nodes in insertion order.</summary>
    Object = 2,
    /// <summary>A text.</summary>
    String = 3,
    /// <summary>A 64-bit float.</summary>
    Number = 4,
    /// <summary>The JSON null.</summary>
    NullValue = 5,
    /// <summary>A boolean.</summary>
    Boolean = 6,
    /// <summary>A placeholder for a child that does not exist.</summary>
    None = 7,
}
