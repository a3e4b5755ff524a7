/// <summary>How a node tree is written as text.</summary>
public enum JSONTextMode
{
    /// <summary>No whitespace at all.</summary>
    Compact = 0,
    /// <summary>One member per line, indented per level.</summary>
    Indent = 1,
}
