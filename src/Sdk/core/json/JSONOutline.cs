namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Where the containers of one parsed text open and close, found by one quick scan that looks only at brackets,
/// quotes and backslashes. A container made from the outline reads its own children from the text the first time
/// anything asks for them (see <see cref="JSONContainerFiller"/>), so a parse costs the scan and what is read costs
/// what it reads. The outline and its text stay alive while a container of it is still unread.
/// </summary>
internal sealed class JSONOutline
{
    /// <summary>
    /// Length of text from which a parse outlines it. Shorter documents (the configuration files) are read whole
    /// by their callers, and for them the scan would only add to the full pass; longer ones are where the time
    /// of the parse shows, and where callers often read only a part.
    /// </summary>
    public const int FROM_TEXT_LENGTH = 16 * 1024;

    // Three numbers per container, in the order the containers open: where it opens, where it closes, and the number
    // of the first container after its last descendant (the next sibling's, when there is one).
    private readonly int[] entries;
    private readonly Lock gate = new();
    private JSONContainerFiller? filler;

    /// <summary>An outline of the text with the given entries (see <see cref="JSONOutlineScanner"/>).</summary>
    public JSONOutline(string text, int[] entries)
    {
        Text = text;
        this.entries = entries;
    }

    /// <summary>The parsed text.</summary>
    public string Text { get; }

    /// <summary>The unread root container.</summary>
    public JSONNode Root() => Unread(0, quotedAtOpen: false);

    /// <summary>Position of the container's opening bracket.</summary>
    public int OpenAt(int container) => entries[3 * container];

    /// <summary>Position of the container's closing bracket.</summary>
    public int CloseAt(int container) => entries[(3 * container) + 1];

    /// <summary>Number of the first container after the container and all it holds.</summary>
    public int After(int container) => entries[(3 * container) + 2];

    /// <summary>
    /// An unread container of the outline; <paramref name="quotedAtOpen"/> is the token-was-quoted flag as it stood
    /// where the container opens, which a quoted token before the bracket leaves set.
    /// </summary>
    public JSONNode Unread(int container, bool quotedAtOpen) =>
        Text[OpenAt(container)] == '{' ? new JSONObject(this, container, quotedAtOpen) : new JSONArray(this, container, quotedAtOpen);

    /// <summary>
    /// Reads the container's children into it, unless another thread did, and then clears <paramref name="unreadMark"/>,
    /// the container's reference to this outline. Threads that read one tree at once never see a container half read:
    /// the one filler of the outline reads one container at a time, and a container counts as read once it is filled.
    /// </summary>
    public void Fill(JSONNode container, int number, bool quotedAtOpen, ref JSONOutline? unreadMark)
    {
        lock (gate)
        {
            if (unreadMark is null)
            {
                return;
            }

            filler ??= new JSONContainerFiller(this);
            filler.Fill(container, number, quotedAtOpen);
            Volatile.Write(ref unreadMark, null);
        }
    }
}
