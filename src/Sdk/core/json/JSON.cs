using KnockoutLeague.Sdk.Core.Json;

/// <summary>The node-tree JSON reader.</summary>
public static class JSON
{
    /// <summary>
    /// Parses the text into a node tree and returns the root object or array (the innermost open container when brackets
    /// are left open), or null when the text holds no bracket at all. Raises <see cref="FormatException"/> with
    /// "JSON Parse: Too many closing brackets", "JSON Parse: Quotation marks seems to be messed up." or a bad backslash-u escape;
    /// callers that must survive bad input catch it. Works without recursion, so any nesting depth is safe.
    /// </summary>
    public static JSONNode? Parse(string? aJSON)
    {
        if (string.IsNullOrEmpty(aJSON))
        {
            return null;
        }

        // A long text that is one well-formed container is outlined now and read where it is looked at; short texts,
        // and any other text (including every one that fails), take the full pass, which reports it as it always has.
        JSONOutline? outline = aJSON.Length >= JSONOutline.FROM_TEXT_LENGTH ? JSONOutlineScanner.Scan(aJSON) : null;
        return outline is not null ? outline.Root() : new JSONTreeParser(aJSON).Parse();
    }
}
