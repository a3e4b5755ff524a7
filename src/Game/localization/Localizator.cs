using KnockoutLeague.Engine;
using KnockoutLeague.Game;

namespace LocalizeSpace;

/// <summary>
/// The game's dictionary of display texts: reads the "Languages" list and the line-based language files from the
/// text resources, picks the current language from the device language (falling back to the default language) and
/// answers words by key. Raises <see cref="OnLanguageChanged"/> whenever a language's words have been loaded. A
/// language file that is missing, damaged or empty is logged once and remembered; the default language's words
/// stand in for what it lacks.
/// </summary>
public class Localizator : Component, ILocalizator
{
    /// <summary>Raised after a language's words have been loaded; the sender is the dictionary. The current runtime's handlers.</summary>
    public static event EventHandler<LanguageChangedArgs> OnLanguageChanged
    {
        add => GameSession.Current.LanguageChanged += value;
        remove => GameSession.Current.LanguageChanged = (GameSession.Current.LanguageChanged - value) ?? delegate { };
    }

    private static ILocalizator? instance { get => GameSession.Current.RegisteredDictionary; set => GameSession.Current.RegisteredDictionary = value; }

    private bool isInited;
    private string current = "";
    private string defaultLanguage = "EN";
    private List<string>? languages = new();
    private List<string>? keys;
    private bool isLocalizing;
    // Set while Init runs, so that a word asked for from inside it (by a language-changed receiver) does not
    // start another initialisation and recurse without end when a language file is missing or empty.
    private bool initializing;
    // Language files that could not be used whole (missing, damaged, empty), by code, with the entries read before
    // the fault: they are logged once and not read again.
    private readonly Dictionary<string, List<KeyWord>> failedFiles = new(StringComparer.Ordinal);
    // The default language's file could not be used whole: a key without a word shows as itself (the keys are the
    // default language's texts) instead of warning at every look-up.
    private bool defaultWordsIncomplete;
    private readonly HashSet<string> reportedMissing = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Entries of the default language, in file order.</summary>
    public List<KeyWord> DefaultWords = new();

    /// <summary>Entries of the current language, in file order.</summary>
    public List<KeyWord> LocalizedWords = new();

    /// <summary>The registered dictionary; when none is, the first one found in the loaded scenes.</summary>
    public static ILocalizator? Instance
    {
        get
        {
            if (EngineRuntime.CurrentOrNull == null) return null;
            if (instance is Component c && !Component.IsAlive(c)) instance = null;
            instance ??= SceneObject.FindComponent<Localizator>(includeInactive: true);
            return instance;
        }
    }

    /// <inheritdoc />
    public bool IsInited => isInited;

    /// <summary>The code of the default language ("EN").</summary>
    public string DefaultLanguage
    {
        get => defaultLanguage;
        set => defaultLanguage = value;
    }

    /// <summary>The code of the current language; a warning is logged when it is still empty.</summary>
    public string CurrentLanguage
    {
        get
        {
            if (current == "") Log.Warning("current language is empty!");
            return current;
        }
        set => current = value;
    }

    /// <inheritdoc />
    public List<string>? Languages
    {
        get => languages;
        set => languages = value;
    }

    /// <inheritdoc />
    public List<string>? Keys
    {
        get
        {
            if (keys == null || keys.Count == 0) Log.Warning("No Keys yet!");
            return keys;
        }
    }

    /// <summary>When created: registers itself as the instance and initialises once.</summary>
    protected override void Awake()
    {
        instance = this;
        if (!isInited) Init();
        Log.Info("Localizator v.0.5.2 - Inited OK \nDefault language is " + defaultLanguage + " / Current language is " + current);
    }

    /// <summary>Logs and re-runs <see cref="Init"/> on the registered dictionary.</summary>
    public static void ReInit()
    {
        Log.Info("ReInit Dictionary");
        Instance?.Init();
    }

    /// <inheritdoc />
    public void Init()
    {
        if (initializing) return;
        initializing = true;
        try
        {
            languages = GetLanguages();
            // The player's stored choice, else the device's language.
            current = ChooseCode(LanguageChoice.Stored?.Code ?? DeviceLanguages.CodeOf(DeviceLanguages.Current()));
            Load(defaultLanguage, isDefault: true);
            Load(current, isDefault: false);
            RebuildKeys();
            isInited = true;
            TextCase.Culture = CultureOf(current);
            GameSession.Current.LanguageChanged(this, new LanguageChangedArgs(current));
        }
        finally
        {
            initializing = false;
        }
    }

    /// <summary>Re-reads the language list.</summary>
    public void LoadLanguages() => languages = GetLanguages();

    /// <inheritdoc />
    public List<string>? GetLanguages()
    {
        var text = GameTextResources.Load("Languages");
        if (text == null)
        {
            Log.Error("Can't find file Resources/Languages.txt");
            return null;
        }
        return SplitLines(text);
    }

    /// <inheritdoc />
    public void SetLanguage(DeviceLanguage language)
    {
        Log.Info(language.ToString());
        current = ChooseCode(DeviceLanguages.CodeOf(language));
        Reload();
    }

    /// <inheritdoc />
    public void SetLanguage(string language)
    {
        current = ChooseCode(language);
        Reload();
    }

    /// <inheritdoc />
    /// <remarks>
    /// Initialises once, on the first look-up before any initialisation; a dictionary whose files failed keeps the
    /// words it could get and is not loaded again per look-up.
    /// </remarks>
    public string GetWord(string key)
    {
        if (!isInited && !initializing) Init();
        foreach (var entry in LocalizedWords)
            if (string.Equals(entry.Key, key, StringComparison.OrdinalIgnoreCase))
                return entry.Word;
        if (defaultWordsIncomplete) return key;
        // Texts ask for their words at every refresh: a key that is missing is reported once, by name.
        if (reportedMissing.Add(key)) Log.Warning("Wrong Key! '" + key + "'");
        return "";
    }

    private void Reload()
    {
        Load(defaultLanguage, isDefault: true);
        Load(current, isDefault: false);
        RebuildKeys();
        TextCase.Culture = CultureOf(current);
        GameSession.Current.LanguageChanged(this, new LanguageChangedArgs(current));
    }

    // The words of a language are shown in its own letter case (Turkish capitalises i as İ); a code that names no
    // culture keeps the invariant rules.
    private static System.Globalization.CultureInfo? CultureOf(string code)
    {
        try
        {
            return code.Length == 2 ? System.Globalization.CultureInfo.GetCultureInfo(code.ToLowerInvariant()) : null;
        }
        catch (System.Globalization.CultureNotFoundException)
        {
            return null;
        }
    }

    // A missing list leaves no languages, so every choice falls back to the default language.
    private string ChooseCode(string code) =>
        languages != null && languages.Contains(code, StringComparer.Ordinal) ? code : defaultLanguage;

    private void RebuildKeys()
    {
        if (LocalizedWords.Count == 0) Log.Warning("0");
        keys = LocalizedWords.Select(w => w.Key).ToList();
    }

    private void Load(string code, bool isDefault)
    {
        if (isLocalizing) return;
        isLocalizing = true;
        try
        {
            if (isDefault) defaultWordsIncomplete = !ReadWords(code, DefaultWords);
            else if (ReadWords(code, LocalizedWords)) RepairMismatch();
            else FillFromDefault();
        }
        finally
        {
            isLocalizing = false;
        }
    }

    // Fills target with the entries of the code's file; false when the file is missing, damaged or empty (logged
    // the first time, remembered after), with the entries before the fault kept.
    private bool ReadWords(string code, List<KeyWord> target)
    {
        target.Clear();
        if (failedFiles.TryGetValue(code, out var kept))
        {
            target.AddRange(kept);
            return false;
        }
        var text = GameTextResources.Load("Languages/" + code);
        var whole = false;
        if (text == null && code != defaultLanguage)
            // A language without a file of its own shows the default language's words.
            Log.Warning("No localization file " + code + ".txt; the words of " + defaultLanguage + " stand in");
        else if (text == null)
            Log.Error("No localization file " + code + ".txt");
        else if (LanguageFile.Read("Resources/Languages/" + code + ".txt", text, target) is { } problem)
            Log.Error(problem);
        else
            whole = true;
        RemoveDuplicates(target);
        if (!whole) failedFiles[code] = target.ToList();
        return whole;
    }

    // A current language whose file failed shows the default language's word for every key it lacks.
    private void FillFromDefault()
    {
        var present = new HashSet<string>(LocalizedWords.Select(w => w.Key), StringComparer.Ordinal);
        foreach (var entry in DefaultWords)
            if (present.Add(entry.Key))
                LocalizedWords.Add(new KeyWord(entry.Key, entry.Word));
    }

    /// <summary>Parses one "key: word" line of a language file; null when it has fewer than two pieces between colons.</summary>
    public static KeyWord? ParseLine(string line)
    {
        var pieces = line.Split(':', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2) return null;
        var key = Clean(pieces[0]);
        var word = pieces.Length == 2 ? Clean(pieces[1]) : Clean(string.Join(":", pieces, 1, pieces.Length - 1));
        return new KeyWord(key, word);
    }

    private static string Clean(string piece)
    {
        var s = piece.Trim();
        if (s.StartsWith('\'')) s = s[1..];
        if (s.EndsWith('\'')) s = s[..^1];
        return s;
    }

    // Lines end at line feeds; a carriage return left by a file saved with Windows line ends is dropped too,
    // so such a list still names its languages.
    private static List<string> SplitLines(string text) =>
        text.Split('\n')
            .Select(l => l.EndsWith('\r') ? l[..^1] : l)
            .Where(l => l.Length > 0)
            .ToList();

    private static void RemoveDuplicates(List<KeyWord> list)
    {
        for (var j = 0; j < list.Count; j++)
        {
            for (var k = 0; k < list.Count; k++)
            {
                if (k == j || list[k].Key != list[j].Key) continue;
                Log.Warning("Key dublicate! '" + list[k].Key + "' / '" + list[j].Key + "'");
                Log.Info("Key '" + list[k].Key + "' was removed!");
                list.RemoveAt(k);
            }
        }
    }

    private void RepairMismatch()
    {
        if (DefaultWords.Count == LocalizedWords.Count) return;
        Log.Warning("Mismatch of entries count:\nDefault language = " + DefaultWords.Count + " / Current language = " + LocalizedWords.Count);
        var present = new HashSet<string>(LocalizedWords.Select(w => w.Key), StringComparer.Ordinal);
        foreach (var entry in DefaultWords)
            if (!present.Contains(entry.Key))
                LocalizedWords.Add(new KeyWord(entry.Key, "ERROR!"));
    }
}
