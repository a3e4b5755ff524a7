namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Reads one container of a <see cref="JSONOutline"/> from the text between its brackets, by the same rules as the
/// full pass of <see cref="JSONTreeParser"/>: its leaves go into it bare, and the containers it holds go into it
/// unread, each stepped over to its closing bracket. One filler serves all containers of an outline, one at a time,
/// so the token buffer, the shared strings and the children's storage are the outline's, as they would be one parse's.
/// </summary>
internal sealed class JSONContainerFiller
{
    private readonly JSONOutline outline;
    private readonly List<KeyValuePair<string, JSONSlot>> pending = [];
    private readonly JSONKeyCache keys;
    private readonly JSONKeyCache? shortValues;
    private readonly JSONSharedStorage<JSONObject.Member>? sharedMembers;
    private readonly JSONSharedStorage<JSONSlot>? sharedElements;
    private JSONCharBuffer token;

    /// <summary>A filler for the containers of the outline.</summary>
    public JSONContainerFiller(JSONOutline outline)
    {
        this.outline = outline;
        int length = outline.Text.Length;
        keys = JSONKeyCache.ForKeys(length);
        shortValues = JSONKeyCache.ForValues(length);
        sharedMembers = JSONSharedStorage<JSONObject.Member>.ForText(length);
        sharedElements = JSONSharedStorage<JSONSlot>.ForText(length);
    }

    /// <summary>Reads the children of the outline's container <paramref name="number"/> into <paramref name="container"/>.</summary>
    public void Fill(JSONNode container, int number, bool quotedAtOpen)
    {
        string text = outline.Text;
        int i = outline.OpenAt(number) + 1;
        int close = outline.CloseAt(number);
        int child = number + 1;
        string pendingKey = string.Empty;
        bool tokenIsQuoted = quotedAtOpen;
        token.Clear();
        pending.Clear();
        while (i < close)
        {
            char c = text[i];
            switch (c)
            {
                case '"':
                    tokenIsQuoted = true;
                    i = ReadQuoted(text, i + 1);
                    break;
                case '{':
                case '[':
                    // The inner container takes the flag as it stands; its closing bracket clears the key, the token and the flag.
                    pending.Add(new KeyValuePair<string, JSONSlot>(pendingKey, JSONSlot.Of(outline.Unread(child, tokenIsQuoted))));
                    i = outline.CloseAt(child) + 1;
                    child = outline.After(child);
                    pendingKey = string.Empty;
                    token.Clear();
                    tokenIsQuoted = false;
                    break;
                case ':':
                    pendingKey = keys.Get(token.Span);
                    token.Clear();
                    tokenIsQuoted = false;
                    i++;
                    break;
                case ',':
                    if (token.Length > 0 || tokenIsQuoted)
                    {
                        AddToken(pendingKey, tokenIsQuoted);
                    }

                    pendingKey = string.Empty;
                    token.Clear();
                    tokenIsQuoted = false;
                    i++;
                    break;
                case ' ':
                case '\t':
                case '\n':
                case '\r':
                    i++;
                    break;
                case '\\':
                    // Outside quotes a backslash drops the next character.
                    i += 2;
                    break;
                default:
                    // A run of bare characters ends at a stop or at the closing bracket.
                    ReadOnlySpan<char> bare = text.AsSpan(i, close - i);
                    int end = bare.IndexOfAny(JSONTokenReader.BareStops);
                    if (end < 0)
                    {
                        end = bare.Length;
                    }

                    token.Append(bare[..end]);
                    i += end;
                    break;
            }
        }

        if (token.Length > 0 || tokenIsQuoted)
        {
            AddToken(pendingKey, tokenIsQuoted);
        }

        JSONTokenReader.MoveInto(container, pending, 0, sharedMembers, sharedElements);
    }

    // Reads the rest of a quoted run into the token; the position after the closing quote.
    private int ReadQuoted(string text, int i)
    {
        while (true)
        {
            ReadOnlySpan<char> rest = text.AsSpan(i);
            int stop = rest.IndexOfAny(JSONTokenReader.QuotedStops);
            token.Append(rest[..stop]);
            i += stop;
            char q = text[i++];
            if (q == '"')
            {
                return i;
            }

            if (q == '\\')
            {
                i = JSONTokenReader.ReadEscape(text, i, ref token);
            }

            // Line breaks inside quotes are dropped.
        }
    }

    private void AddToken(string key, bool quoted) =>
        pending.Add(new KeyValuePair<string, JSONSlot>(key, JSONTokenReader.MakeLeaf(token.Span, quoted, shortValues)));
}
