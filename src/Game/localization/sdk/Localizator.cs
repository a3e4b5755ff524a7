using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using KnockoutLeague.Engine;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Localization.Sdk;
using LocalizeSpace;

/// <summary>
/// The SDK's own table of display texts: the XML text resource "loc" and the supplementary "user_loc" and
/// "fake_update_loc" read into key → language → text, a default language decided from the app configuration's
/// language tokens, and look-ups in the player's language (the one chosen in the options, else the device's), then
/// the default language, then English. Independent of the game's dictionary. The static front keeps nothing itself:
/// the table is the current engine runtime's.
/// </summary>
public static class Localizator
{
    /// <summary>Resource name of the main file.</summary>
    public const string basic_filename = "loc";

    /// <summary>Resource names of the supplementary files, in reading order.</summary>
    public static readonly IReadOnlyList<string> ext_filenames = Array.AsReadOnly(new[] { "user_loc", "fake_update_loc" });

    /// <summary>Preference key of the editor debug language.</summary>
    public const string DebugLanguageEntry = "debug_language";

    /// <summary>Preference key of the editor debug switch.</summary>
    public const string EditorDebugEntry = "localizator_editor_debug";

    /// <summary>The app configuration's language tokens and the languages they stand for.</summary>
    public static readonly IReadOnlyDictionary<string, DeviceLanguage> LanguageKeyCompare = new Dictionary<string, DeviceLanguage>
    {
        ["US"] = DeviceLanguage.English, ["EN"] = DeviceLanguage.English, ["GB"] = DeviceLanguage.English, ["AU"] = DeviceLanguage.English,
        ["DE"] = DeviceLanguage.German,
        ["ES"] = DeviceLanguage.Spanish,
        ["FR"] = DeviceLanguage.French,
        ["CN"] = DeviceLanguage.Chinese, ["ZH"] = DeviceLanguage.Chinese,
        ["JP"] = DeviceLanguage.Japanese, ["JA"] = DeviceLanguage.Japanese,
        ["RU"] = DeviceLanguage.Russian,
        ["KR"] = DeviceLanguage.Korean, ["KO"] = DeviceLanguage.Korean,
        ["IT"] = DeviceLanguage.Italian,
        ["PT"] = DeviceLanguage.Portuguese,
        ["TR"] = DeviceLanguage.Turkish,
    }.AsReadOnly();

    // A bracketed key: "[", a run of word characters and white space, "]". One character class under a single
    // repetition, matched without backtracking, so an unclosed "[" before a long word costs linear time.
    private static readonly Regex BracketedKey = new(@"\[([\w\s]*)\]", RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    private static LocalizatorState State => LocalizatorState.Current;

    /// <summary><see cref="Init"/> has run.</summary>
    public static bool isInited => State.IsInited;

    /// <summary>Raised at the end of <see cref="Init"/>, and when the player's language changes.</summary>
    public static event Action onInitedEvent
    {
        add => State.OnInited += value;
        remove => State.OnInited = (State.OnInited - value) ?? delegate { };
    }

    /// <summary>The fallback language of look-ups, decided from the app configuration.</summary>
    public static DeviceLanguage defaultLanguage { get => State.DefaultLanguage; set => State.DefaultLanguage = value; }

    /// <summary>A default language has been decided.</summary>
    public static bool DefLangLoaded => State.DefLangLoaded;

    /// <summary>The languages of the app configuration that could be converted.</summary>
    public static DeviceLanguage[]? languages => State.Languages;

    /// <summary>Language of look-ups inside the development editor.</summary>
    public static DeviceLanguage DebugLanguage { get => State.DebugLanguage; set => State.DebugLanguage = value; }

    /// <summary>Write the diagnostic lines of the default-language decision and of missing keys.</summary>
    public static bool DebugMode { get => State.DebugMode; set => State.DebugMode = value; }

    /// <summary>The language chosen by the player, which look-ups without a language follow; null: the device's.</summary>
    public static DeviceLanguage? ChosenLanguage => State.ChosenLanguage;

    /// <summary>Loads everything again: the default language, then the three files. Raises <see cref="onInitedEvent"/>.</summary>
    public static void Init()
    {
        var state = State;
        LoadDefaultLanguage();
        LoadTexts();
        state.ReportedMissing.Clear();
        state.IsInited = true;
        state.OnInited();
    }

    /// <summary>
    /// Makes <paramref name="language"/> (null: the device's again) the language of look-ups without one and, once the
    /// table is read, raises <see cref="onInitedEvent"/> so that shown texts are localized again.
    /// </summary>
    public static void SetLanguage(DeviceLanguage? language)
    {
        var state = State;
        state.ChosenLanguage = language;
        // An uninitialised table reads its files at the first look-up, which then answers in this language.
        if (state.IsInited) state.OnInited();
    }

    /// <summary>The text of <paramref name="key"/> in the player's language, with the fallbacks of <see cref="GetString(string, DeviceLanguage)"/>.</summary>
    public static string GetString(string key)
    {
        if (!State.IsInited) Init();
        var device = Safe(State.ChosenLanguage ?? DeviceLanguages.Current());
        var language = LanguageKeyCompare.Values.Contains(device) ? device : DeviceLanguage.English;
        // The looked-up language becomes the fallback of later look-ups: after the first one the default follows the
        // player's language, not the app configuration.
        State.DefaultLanguage = language;
        return GetString(key, language);
    }

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="language"/>, else in the default language, else in English;
    /// a key the table lacks (or has in none of them) yields the "not found" text, logged once per key.
    /// </summary>
    public static string GetString(string key, DeviceLanguage language)
    {
        var state = State;
        if (!state.IsInited) Init();
        if (state.Strings != null && state.Strings.TryGetValue(key, out var texts)
            && (texts.TryGetValue(language, out var text) || texts.TryGetValue(state.DefaultLanguage, out text)
                || texts.TryGetValue(DeviceLanguage.English, out text)))
            return text;
        var result = "String '" + key + "' not found (dl: " + (state.DefLangLoaded ? "True" : "False") + ")";
        if (state.DebugMode && state.ReportedMissing.Add(key)) Log.Error("Localizator: " + result);
        return result;
    }

    /// <summary>The table has <paramref name="key"/>.</summary>
    public static bool HasString(string key) => State.Strings?.ContainsKey(key) == true;

    /// <summary>The table has <paramref name="key"/> in <paramref name="language"/>.</summary>
    public static bool HasString(string key, DeviceLanguage language) =>
        State.Strings is { } strings && strings.TryGetValue(key, out var texts) && texts.ContainsKey(language);

    /// <summary>The table itself (null before the first <see cref="Init"/>).</summary>
    public static Dictionary<string, Dictionary<DeviceLanguage, string>>? GetStrings() => State.Strings;

    /// <summary>Replaces every bracketed key of <paramref name="source"/>, brackets included, by its text; the rest stays.</summary>
    public static string Localize(string source)
    {
        if (string.IsNullOrEmpty(source)) return source ?? "";
        return BracketedKey.Replace(source, m => GetString(m.Groups[1].Value));
    }

    /// <summary>Writes the editor debug switch.</summary>
    public static void SetEditorDebug(bool state)
    {
        Preferences.SetInt(EditorDebugEntry, state ? 1 : 0);
        Log.Info("Editor Debug Set State: " + (state ? "True" : "False"));
    }

    /// <summary>Reads the editor debug switch (on unless switched off).</summary>
    public static bool IsEditorDebug() => Preferences.GetInt(EditorDebugEntry, 1) == 1;

    /// <summary>Reads the language list of a "Languages" element into the tag table; the empty tag stands for English.</summary>
    /// <exception cref="FormatException">An element is not named after a language.</exception>
    public static void ParseLanguages(XmlElement languagesNode)
    {
        var tags = new Dictionary<string, DeviceLanguage>(StringComparer.Ordinal);
        foreach (var name in ChildNames(languagesNode))
        {
            var element = Last(languagesNode, name)!;
            var tag = element.GetAttribute("tag");
            if (!Enum.TryParse<DeviceLanguage>(name, ignoreCase: false, out var language) || !Enum.IsDefined(language) || char.IsDigit(name[0]))
                throw new FormatException("'" + name + "' is not a language");
            tags.TryAdd(tag, language);
        }
        tags.TryAdd("", DeviceLanguage.English);
        State.LanguageTags = tags;
    }

    /// <summary>Adds the texts of the "Line" elements of a "Text" element, last line first, so the last line of a key wins.</summary>
    public static void ParseText(XmlElement textNode)
    {
        var tags = State.LanguageTags ?? new Dictionary<string, DeviceLanguage> { [""] = DeviceLanguage.English };
        var lines = textNode.ChildNodes.OfType<XmlElement>().Where(e => e.Name == "Line").ToList();
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            var key = lines[i].GetAttribute("text");
            foreach (var name in ChildNames(lines[i]))
                if (tags.TryGetValue(name, out var language))
                    AddString(key, Last(lines[i], name)!.InnerText, language);
        }
    }

    /// <summary>Stores a text unless the key already has one in that language (the first wins); an empty text stores the key.</summary>
    public static void AddString(string key, string text, DeviceLanguage language)
    {
        var strings = State.Strings ??= new();
        if (!strings.TryGetValue(key, out var texts)) strings[key] = texts = new();
        texts.TryAdd(language, text.Length == 0 ? key : text);
    }

    private static void LoadDefaultLanguage()
    {
        var state = State;
        try
        {
            var tokens = AMAppConfigInside.availableLanguages ?? throw new InvalidOperationException("available_languages is not set");
            Diagnostic("Localizator: available_tokens (app_config.txt): " + string.Concat(tokens.Select(t => t + "; ")));
            var converted = new List<DeviceLanguage>();
            foreach (var token in tokens)
            {
                if (LanguageKeyCompare.TryGetValue(token, out var language)) converted.Add(language);
                else if (state.DebugMode) Log.Error("Localizator: Language token " + token + " is invalid!");
            }
            Diagnostic("Localizator: Languages converted: " + string.Concat(converted.Select(l => l + "; ")));
            if (converted.Count == 0)
            {
                state.DefaultLanguage = DeviceLanguage.Unknown;
                state.DefLangLoaded = false;
                return;
            }
            var real = DeviceLanguages.Current();
            Diagnostic("Localizator: Real SystemLanguage is " + real);
            var device = Safe(real);
            Diagnostic("Localizator: Safe SystemLanguage is " + device);
            state.Languages = converted.ToArray();
            state.DefLangLoaded = false;
            foreach (var language in converted)
            {
                if (language != device) continue;
                state.DefaultLanguage = language;
                state.DefLangLoaded = true;
                Diagnostic("Localizator: Default Language is " + language);
            }
            if (state.DefLangLoaded) return;
            Diagnostic("Localizator: Default Language not loaded;");
            if (converted.Contains(DeviceLanguage.English))
            {
                state.DefaultLanguage = DeviceLanguage.English;
                Diagnostic("Localizator: Inconsistent: Can set English");
            }
            else
            {
                state.DefaultLanguage = converted[0];
                Diagnostic("Localizator: Inconsistent: Can't set English, get first");
            }
            state.DebugLanguage = state.DefaultLanguage;
            Diagnostic("Localizator: Inconsistent: DefaultLanguage is " + state.DefaultLanguage);
            state.DefLangLoaded = true;
        }
        catch (Exception e)
        {
            state.DefaultLanguage = DeviceLanguage.Unknown;
            state.DefLangLoaded = false;
            Log.Error("Localizator: Can't load default language!");
            Log.Error("Localizator: " + e.Message);
        }
    }

    private static void LoadTexts()
    {
        var state = State;
        state.Strings = new();
        try
        {
            var body = LastBody(basic_filename);
            if (body == null)
            {
                Log.Error("Localizator: <body> tag in loc file could not found!");
            }
            else
            {
                if (Last(body, "Languages") is { } languagesNode) ParseLanguages(languagesNode);
                ParseText(Last(body, "Text") ?? throw new FormatException("the loc file has no <Text> element"));
            }
        }
        // Whatever a damaged table throws is logged here: reading never fails towards the caller.
        catch (Exception e)
        {
            state.Strings = new();
            Log.Error("Localizator: Can't load loc file! (" + e.Message + ")");
            return;
        }
        foreach (var name in ext_filenames) LoadSupplement(name);
    }

    // A supplementary file that cannot be read is skipped alone: the main file's texts and the other file's stay.
    private static void LoadSupplement(string name)
    {
        try
        {
            if (GameTextResources.Load(name) == null) return;
            var body = LastBody(name);
            if (body == null)
            {
                Log.Error("Localizator: <body> tag in user_loc file could not found!");
                return;
            }
            var text = Last(body, "Text") ?? throw new FormatException("no <Text> element");
            if (text.HasChildNodes) ParseText(text);
        }
        // Whatever a damaged table throws is logged here: reading never fails towards the caller.
        catch (Exception e)
        {
            Log.Error("Localizator: Can't load " + name + " file, its texts are skipped! (" + e.Message + ")");
        }
    }

    // The last of the resource's top-level "body" elements, or null; a missing resource fails the reading.
    private static XmlElement? LastBody(string name)
    {
        var source = GameTextResources.Load(name) ?? throw new InvalidOperationException("the text resource '" + name + "' is missing");
        return LocXml.LastTopLevel(source, "body");
    }

    private static IEnumerable<string> ChildNames(XmlElement parent) =>
        parent.ChildNodes.OfType<XmlElement>().Select(e => e.Name).Distinct(StringComparer.Ordinal).ToList();

    private static XmlElement? Last(XmlElement parent, string name) =>
        parent.ChildNodes.OfType<XmlElement>().LastOrDefault(e => e.Name == name);

    private static DeviceLanguage Safe(DeviceLanguage language) =>
        language is DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional ? DeviceLanguage.Chinese : language;

    private static void Diagnostic(string line)
    {
        if (State.DebugMode) Log.Info(line);
    }
}
