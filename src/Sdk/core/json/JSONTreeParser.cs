namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// The full pass of <see cref="JSON.Parse"/> (short texts, and texts a <see cref="JSONOutline"/> does not take): a single scan of the characters with a stack of open containers, a token buffer,
/// the pending key and the in-quotes and token-was-quoted flags. Structural characters only count outside quotes.
/// The children of an open container wait in one shared list and move into the container when it closes (or when the
/// text ends), so every container is filled once at its final size.
/// </summary>
internal sealed class JSONTreeParser
{
    private readonly string text;
    private readonly List<JSONNode> stack = [];
    private readonly List<int> firstPending = [];
    private readonly List<KeyValuePair<string, JSONSlot>> pending = [];
    private readonly JSONKeyCache keys;
    private readonly JSONKeyCache? shortValues;
    private readonly JSONSharedStorage<JSONObject.Member>? sharedMembers;
    private readonly JSONSharedStorage<JSONSlot>? sharedElements;
    private JSONCharBuffer token;
    private JSONNode? current;
    private string pendingKey = string.Empty;
    private bool tokenIsQuoted;

    /// <summary>Creates a parser over the whole text.</summary>
    public JSONTreeParser(string text)
    {
        this.text = text;
        keys = JSONKeyCache.ForKeys(text.Length);
        shortValues = JSONKeyCache.ForValues(text.Length);
        sharedMembers = JSONSharedStorage<JSONObject.Member>.ForText(text.Length);
        sharedElements = JSONSharedStorage<JSONSlot>.ForText(text.Length);
    }

    /// <summary>Runs the pass; see <see cref="JSON.Parse"/> for the result and the failures.</summary>
    public JSONNode? Parse()
    {
        int i = 0;
        int length = text.Length;
        bool inQuotes = false;
        while (i < length)
        {
            if (inQuotes)
            {
                ReadOnlySpan<char> rest = text.AsSpan(i);
                int stop = rest.IndexOfAny(JSONTokenReader.QuotedStops);
                if (stop < 0)
                {
                    token.Append(rest);
                    i = length;
                    break;
                }

                token.Append(rest[..stop]);
                i += stop;
                char q = text[i++];
                if (q == '"')
                {
                    inQuotes = false;
                }
                else if (q == '\\')
                {
                    i = JSONTokenReader.ReadEscape(text, i, ref token);
                }

                // Line breaks inside quotes are dropped.
                continue;
            }

            char c = text[i];
            switch (c)
            {
                case '{':
                case '[':
                    OpenContainer(c == '{' ? new JSONObject() : new JSONArray());
                    i++;
                    break;
                case '}':
                case ']':
                    CloseContainer();
                    i++;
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
                        AddToken();
                    }

                    pendingKey = string.Empty;
                    token.Clear();
                    tokenIsQuoted = false;
                    i++;
                    break;
                case '"':
                    inQuotes = true;
                    tokenIsQuoted = true;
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
                    ReadOnlySpan<char> bare = text.AsSpan(i);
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

        if (inQuotes)
        {
            throw new FormatException("JSON Parse: Quotation marks seems to be messed up.");
        }

        // Containers left open by the text keep what was read into them.
        while (stack.Count > 0)
        {
            FillInnermost();
        }

        return current;
    }

    private void OpenContainer(JSONNode container)
    {
        if (current is not null)
        {
            Append(pendingKey, JSONSlot.Of(container));
        }

        stack.Add(container);
        firstPending.Add(pending.Count);

        pendingKey = string.Empty;
        token.Clear();
        current = container;
    }

    private void CloseContainer()
    {
        if (stack.Count == 0)
        {
            throw new FormatException("JSON Parse: Too many closing brackets");
        }

        if (token.Length > 0 || tokenIsQuoted)
        {
            AddToken();
        }

        FillInnermost();

        pendingKey = string.Empty;
        token.Clear();
        tokenIsQuoted = false;
        if (stack.Count > 0)
        {
            current = stack[^1];
        }
    }

    private void AddToken()
    {
        // A value before any bracket has no container to go into and is dropped.
        if (current is null)
        {
            return;
        }

        Append(pendingKey, MakeLeaf(token.Span, tokenIsQuoted));
    }

    // Into the innermost open container's pending children; after the outermost one closed, straight into the current node.
    private void Append(string key, in JSONSlot item)
    {
        if (stack.Count > 0)
        {
            pending.Add(new KeyValuePair<string, JSONSlot>(key, item));
        }
        else
        {
            AddTo(current!, key, item);
        }
    }

    private void FillInnermost()
    {
        int last = stack.Count - 1;
        JSONNode container = stack[last];
        int first = firstPending[last];
        stack.RemoveAt(last);
        firstPending.RemoveAt(last);
        JSONTokenReader.MoveInto(container, pending, first, sharedMembers, sharedElements);
    }

    private static void AddTo(JSONNode container, string key, in JSONSlot item)
    {
        if (container is JSONObject obj)
        {
            obj.AddParsed(key, item);
        }
        else
        {
            ((JSONArray)container).AddParsed(item);
        }
    }

    // Leaves stay bare in their containers' slots; their nodes are made when something asks for them.
    private JSONSlot MakeLeaf(ReadOnlySpan<char> value, bool quoted) => JSONTokenReader.MakeLeaf(value, quoted, shortValues);
}
