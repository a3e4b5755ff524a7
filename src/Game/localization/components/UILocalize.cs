using KnockoutLeague.Engine;

namespace LocalizeSpace;

/// <summary>
/// Shows the game dictionary's word for <see cref="Key"/> in the text on its own object, in a letter case and with
/// the font and size of the current language, and shows it again whenever the language changes while enabled.
/// The layouts may place the word in a frame (<see cref="Frame"/>, such as an arrow before it) and fill the word's
/// own placeholders (<see cref="Arguments"/>, such as an opponent count).
/// </summary>
public sealed class UILocalize : Component
{
    // Whether this component found a text element on its object; each component keeps its own.
    private bool isEnabled = true;

    /// <summary>The UI text on the same object (found when enabled).</summary>
    public UiText? TextCanvas;

    /// <summary>Another text component on the same object, used when there is no UI text.</summary>
    public IHasText? TextNoCanvas;

    /// <summary>The dictionary key.</summary>
    public string Key = "Yes";

    /// <summary>The letter-case rule.</summary>
    public Capitalization Capitalize;

    /// <summary>Per available language: use the language's own font.</summary>
    public List<bool> checkFont = new();

    /// <summary>Per available language: use the language's own font size.</summary>
    public List<bool> checkSize = new();

    /// <summary>The font of languages without their own (null: the text keeps its font).</summary>
    public Font? DefaultFont;

    /// <summary>The font size of languages without their own (0 or less: the text keeps its size).</summary>
    public int DefaultSize;

    private List<Font?> langFont = new();
    private List<int> langSize = new();

    /// <summary>The text around the word: "{0}" stands for it.</summary>
    public string Frame = "{0}";

    /// <summary>Values for the word's own placeholders ("{0}", "{1}" …), when the word is a composite format.</summary>
    public string[] Arguments = Array.Empty<string>();

    /// <summary>The component has started.</summary>
    public bool IsUsedStart;

    /// <summary>This component found a text element the last time it looked.</summary>
    public bool HasTextElement => isEnabled;

    /// <summary>Per available language: its font. Reading an empty list fills it with one empty entry per language.</summary>
    public List<Font?> LangFont
    {
        get
        {
            if (langFont.Count == 0) langFont.AddRange(Enumerable.Repeat<Font?>(null, LanguageCount));
            return langFont;
        }
        set => langFont = value ?? new();
    }

    /// <summary>Per available language: its font size. Reading an empty list fills it with one 0 per language.</summary>
    public List<int> LangSize
    {
        get
        {
            if (langSize.Count == 0) langSize.AddRange(Enumerable.Repeat(0, LanguageCount));
            return langSize;
        }
        set => langSize = value ?? new();
    }

    /// <summary>When enabled (before the start and at every later enabling): follows language changes, finds its text.</summary>
    protected override void OnEnable()
    {
        Localizator.OnLanguageChanged += HandleLanguageChanged;
        FindText();
        if (IsUsedStart) LocalizeWord();
    }

    /// <summary>Before the first frame: shows the word.</summary>
    protected override void Start()
    {
        IsUsedStart = true;
        LocalizeWord();
    }

    /// <summary>When disabled: stops following language changes.</summary>
    protected override void OnDisable() => Localizator.OnLanguageChanged -= HandleLanguageChanged;

    /// <summary>The font of the text (null without a text element or a font).</summary>
    public Font? GetFont() => isEnabled ? TextCanvas?.Font : null;

    /// <summary>The font size of the text; −1 without a UI text.</summary>
    public float GetFontSize() => isEnabled && TextCanvas != null ? TextCanvas.FontSize : -1;

    /// <summary>Shows the key's word now.</summary>
    public void LocalizeWord()
    {
        if (!isEnabled) return;
        var shown = Compose();
        var position = LanguagePosition();
        if (TextCanvas != null)
        {
            TextCanvas.Text = shown;
            var font = Pick(checkFont, position) ? At(langFont, position) : DefaultFont;
            if (font != null) TextCanvas.Font = font;
            var size = Pick(checkSize, position) ? At(langSize, position) : DefaultSize;
            if (size > 0) TextCanvas.FontSize = size;
        }
        else if (TextNoCanvas != null)
        {
            TextNoCanvas.Text = shown;
        }
    }

    private void HandleLanguageChanged(object? sender, LanguageChangedArgs args)
    {
        if (isEnabled) LocalizeWord();
    }

    private void FindText()
    {
        TextCanvas = Owner.GetComponent<UiText>();
        TextNoCanvas = TextCanvas == null ? Owner.GetComponent<IHasText>() : null;
        isEnabled = TextCanvas != null || TextNoCanvas != null;
        if (!isEnabled) Log.Warning("There is no TEXT element on object '" + Owner.Name + "'");
    }

    // The dictionary's word (a missing one: the key, which is the English text), its line breaks, placeholders, letter
    // case and frame.
    private string Compose()
    {
        var word = Localizator.Instance?.GetWord(Key);
        if (string.IsNullOrEmpty(word)) word = Key;
        word = word.Replace("\\n", "\n");
        if (Arguments.Length > 0) word = Fill(word, Arguments);
        word = LetterCase.Apply(word, Capitalize);
        return Frame == "{0}" ? word : Frame.Replace("{0}", word);
    }

    // A word whose placeholders do not match its arguments is shown with what can be filled, never failing.
    private static string Fill(string format, string[] arguments)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, arguments);
        }
        catch (FormatException)
        {
            for (var i = 0; i < arguments.Length; i++) format = format.Replace("{" + i + "}", arguments[i]);
            return format;
        }
    }

    private static int LanguagePosition()
    {
        // Without any dictionary (screens tried out alone) the word is the key: the first language's place.
        if (Localizator.Instance is not { } dictionary) return 0;
        if (!dictionary.IsInited)
        {
            Log.Error("Localizator is NOT ready!");
            return 0;
        }
        var i = dictionary.Languages?.IndexOf(dictionary.CurrentLanguage) ?? -1;
        return i < 0 ? 0 : i;
    }

    private static int LanguageCount => Localizator.Instance?.Languages?.Count ?? 0;

    // Lists shorter than the language's position count as "not set" for it.
    private static bool Pick(List<bool> flags, int position) => position < flags.Count && flags[position];

    private static T? At<T>(List<T> list, int position) => position < list.Count ? list[position] : default;
}
