namespace KnockoutLeague.Engine;

/// <summary>
/// Edits the text of the focused text field from the frame's keyboard input: typed characters at the caret,
/// Backspace and Delete (repeating while held), Left, Right, Home and End. One editor serves the one focused field.
/// </summary>
internal sealed class GuiTextEditor
{
    private const double RepeatDelay = 0.45;
    private const double RepeatInterval = 0.04;
    private readonly Dictionary<Key, double> nextRepeat = new();

    /// <summary>The field being edited (0: none).</summary>
    public int Id { get; private set; }
    public int Caret { get; set; }
    /// <summary>Horizontal scroll of the text so the caret stays visible, in GUI units.</summary>
    public float ScrollX { get; set; }
    /// <summary>Real time the caret last moved, so it shows solid while typing.</summary>
    public double LastEdit { get; private set; }

    public void Focus(int id, int caret, double now)
    {
        if (Id != id) ScrollX = 0;
        Id = id;
        Caret = caret;
        LastEdit = now;
        nextRepeat.Clear();
    }

    public void Release()
    {
        Id = 0;
        nextRepeat.Clear();
    }

    /// <summary>Applies this frame's keys to <paramref name="text"/>; <paramref name="maxLength"/> below 0 means no limit.</summary>
    public string Apply(string text, int maxLength, InputState input, double now)
    {
        Caret = Math.Clamp(Caret, 0, text.Length);
        var changed = false;
        foreach (var c in input.TypedCharacters)
        {
            // Control characters (Backspace, Enter, Tab) arrive as keys; a single-line field takes no line breaks.
            if (char.IsControl(c)) continue;
            if (maxLength >= 0 && text.Length >= maxLength) break;
            text = text.Insert(Caret, c.ToString());
            Caret++;
            changed = true;
        }
        if (Pressed(Key.Backspace, input, now) && Caret > 0)
        {
            text = text.Remove(Caret - 1, 1);
            Caret--;
            changed = true;
        }
        if (Pressed(Key.Delete, input, now) && Caret < text.Length)
        {
            text = text.Remove(Caret, 1);
            changed = true;
        }
        if (Pressed(Key.Left, input, now) && Caret > 0) { Caret--; changed = true; }
        if (Pressed(Key.Right, input, now) && Caret < text.Length) { Caret++; changed = true; }
        if (input.GetKeyDown(Key.Home)) { Caret = 0; changed = true; }
        if (input.GetKeyDown(Key.End)) { Caret = text.Length; changed = true; }
        if (changed) LastEdit = now;
        return text;
    }

    /// <summary>True on the frame a key goes down and then, while it is held, at the repeat rate.</summary>
    private bool Pressed(Key key, InputState input, double now)
    {
        if (input.GetKeyDown(key))
        {
            nextRepeat[key] = now + RepeatDelay;
            return true;
        }
        if (!input.GetKey(key))
        {
            nextRepeat.Remove(key);
            return false;
        }
        if (nextRepeat.TryGetValue(key, out var at) && now >= at)
        {
            nextRepeat[key] = now + RepeatInterval;
            return true;
        }
        return false;
    }
}
