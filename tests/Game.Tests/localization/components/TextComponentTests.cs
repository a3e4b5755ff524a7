/*
 * Runs the text components against two tables held in memory: the "Languages" files behind the
 * LocalizeSpace.Localizator component, shown by UILocalize, and the "loc" XML behind the static
 * global Localizator, used by LocalizeUIText and IngoingLocalize. The constructor fills the files,
 * then adds the dictionary component. A test builds a UI object, lets a host step or an activation
 * run its component, and compares the text shown. Later changes arrive through SetLanguage, and
 * the assertions after it need no further step.
 */
using DedoRor.Extensions.IngoingText;
using KnockoutLeague.Engine;
using LocalizeSpace;
using Xunit;

namespace KnockoutLeague.Game.Tests.localization.components;

/// <summary>The text components over both tables: words, letter cases, fonts per language, refreshes, ingoing texts.</summary>
public sealed class TextComponentTests : IDisposable
{
    private readonly GameTestBed bed = new();
    private readonly Dictionary<string, string> files = new();
    /// <summary>
    /// Written with its namespace because a global Localizator type exists too. The bare name would
    /// bind to that one, since members of the global namespace win over names brought in by a using
    /// directive.
    /// </summary>
    private readonly LocalizeSpace.Localizator dictionary;

    public TextComponentTests()
    {
        // The lambda looks into files when it is called, so entries added after this line are
        // found as well. A path without an entry gives null.
        GameTextResources.Override = path => files.TryGetValue(path, out var text) ? text : null;
        // The order matters: DE is third, so its index is 2, and the font test fills its
        // per-language lists by that index.
        files["Languages"] = "EN\nRU\nDE\nTR\n";
        // The doubled backslash puts a backslash and the letter n into the table, not a line
        // break. The entry stays on one line and the component has to make the break.
        files["Languages/TR"] = "Two lines: Bir\\nİki\nMixed: tekli maç\nEmpty: ''\nCount: {0} rakip\n";
        // "Mixed" has its capitals inverted, so upper, lower, title and sentence case each give a
        // result that differs from the stored word.
        files["Languages/EN"] = "Two lines: First\\nSecond\nMixed: hELLO wORLD\nEmpty: ''\nCount: {0} opponents\n";
        files["Languages/RU"] = "Two lines: Первая\\nВторая\nMixed: пРИВЕТ мИР\nEmpty: ''\nCount: {0} соперников\n";
        files["Languages/DE"] = "Two lines: Erste\\nZweite\nMixed: hALLO wELT\nEmpty: ''\nCount: {0} Gegner\n";
        files["loc"] = "<body><Languages><English tag=\"en\" /><Russian tag=\"ru\" /></Languages><Text>" +
            "<Line text=\"close\"><en>Close the window</en><ru>Закрыть окно</ru></Line>" +
            "<Line text=\"later\"><en>Maybe later</en><ru>Может быть, позже</ru></Line></Text></body>";
        // Configures the SDK table. It does not limit the Languages tables: SetLanguage below
        // still reaches DE and TR.
        AMAppConfigInside.availableLanguages = new[] { "EN", "RU" };
        dictionary = new SceneObject("Dictionary").AddComponent<LocalizeSpace.Localizator>();
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Builds a label whose key and letter case are set before the first step, so the first word
    /// shown already uses both. With no language chosen the word comes out in English. The returned
    /// component lets a test change settings later.
    /// </summary>
    private (UiText Text, UILocalize Localize) Shown(string key, Capitalization letterCase = Capitalization.None)
    {
        var o = SceneObject.CreateUi("Label");
        var text = o.AddComponent<UiText>();
        var localize = o.AddComponent<UILocalize>();
        localize.Key = key;
        localize.Capitalize = letterCase;
        bed.Host.Step();
        return (text, localize);
    }

    /// <summary>
    /// From "hELLO wORLD", title case raises the first letter of both words and lowers the rest,
    /// while sentence case raises the first letter of the text alone and gives "Hello world".
    /// </summary>
    [Theory]
    [InlineData("Two lines", Capitalization.None, "First\nSecond")]
    [InlineData("Mixed", Capitalization.ToUpperCase, "HELLO WORLD")]
    [InlineData("Mixed", Capitalization.ToLowerCase, "hello world")]
    [InlineData("Mixed", Capitalization.ToTitleCase, "Hello World")]
    [InlineData("Mixed", Capitalization.ToSentenceCase, "Hello world")]
    // A word the dictionary has empty shows its key, as every screen does for a missing word.
    [InlineData("Empty", Capitalization.ToSentenceCase, "Empty")]
    public void A_word_is_shown_with_its_line_breaks_in_its_letter_case(string key, Capitalization letterCase, string shown)
    {
        var (text, _) = Shown(key, letterCase);
        Assert.Equal(shown, text.Text);
    }

    /// <summary>
    /// Calls LetterCase directly, because through UILocalize an empty word turns into its key and
    /// "" would not be tested. Code that takes the first character without checking the length
    /// would throw here.
    /// </summary>
    [Theory]
    [InlineData(Capitalization.ToSentenceCase)]
    [InlineData(Capitalization.ToTitleCase)]
    [InlineData(Capitalization.ToUpperCase)]
    public void Every_letter_case_leaves_an_empty_text_empty(Capitalization letterCase) => Assert.Equal("", LetterCase.Apply("", letterCase));

    [Fact]
    public void Shown_words_follow_every_language_change_while_enabled_and_again_when_enabled_later()
    {
        var (text, localize) = Shown("Mixed", Capitalization.ToSentenceCase);
        dictionary.SetLanguage("RU");
        Assert.Equal("Привет мир", text.Text);

        // While disabled the component misses the change to German and keeps its Russian word.
        // Enabling it reads the current language again at once, without a host step.
        localize.Enabled = false;
        dictionary.SetLanguage("DE");
        Assert.Equal("Привет мир", text.Text);
        localize.Enabled = true;
        Assert.Equal("Hallo welt", text.Text);
    }

    [Fact]
    public void Capitals_follow_the_shown_languages_rules()
    {
        var (text, _) = Shown("Mixed", Capitalization.ToUpperCase);
        // Turkish capitalises i as the dotted İ, so a culture-neutral upper case would give "TEKLI
        // MAÇ" and fail.
        dictionary.SetLanguage("TR");
        Assert.Equal("TEKLİ MAÇ", text.Text);
        // The engine's own capitals (titles, buttons) follow the same rules.
        Assert.Equal("LİG", TextCase.Upper("lig"));
        // TextCase.Upper gets no language argument, so the same "lig" now becoming "LIG" shows
        // that it follows the dictionary's current language.
        dictionary.SetLanguage("EN");
        Assert.Equal("LIG", TextCase.Upper("lig"));
        // ß becomes SS, so five letters turn into six. The string's own ToUpper leaves ß alone,
        // and callers must not expect the length to stay the same.
        Assert.Equal("GRÖSSE", TextCase.Upper("Größe"));
    }

    [Fact]
    public void The_word_fills_its_placeholders_and_sits_in_its_frame()
    {
        var (text, localize) = Shown("Count");
        // Arguments and Frame are set after the word was first shown, hence the explicit
        // LocalizeWord. Both texts use {0}, so the order counts: "{0} opponents" becomes "5
        // opponents", and that goes into the frame.
        localize.Arguments = new[] { "5" };
        localize.Frame = "‹ {0} ›";
        localize.LocalizeWord();
        Assert.Equal("‹ 5 opponents ›", text.Text);
    }

    [Fact]
    public void The_third_language_gets_its_own_font_and_size_and_the_others_the_defaults()
    {
        var (text, localize) = Shown("Mixed");
        var regular = new Font("Default", FontStyle.Normal);
        var german = new Font("German face", FontStyle.Bold);
        localize.DefaultFont = regular;
        localize.DefaultSize = 20;
        // The flags are indexed by the order in "Languages", so the true at index 2 belongs to DE.
        // LangFont and LangSize are used where the flag is set, DefaultFont and DefaultSize
        // elsewhere.
        localize.checkFont = new List<bool> { false, false, true };
        localize.checkSize = new List<bool> { false, false, true };
        // The list already holds one place for each of the four languages, which is what makes
        // assigning index 2 below legal.
        Assert.Equal(4, localize.LangFont.Count);
        localize.LangFont[2] = german;
        localize.LangSize[2] = 26;

        dictionary.SetLanguage("DE");
        Assert.Same(german, text.Font);
        Assert.Equal(26, text.FontSize);
        Assert.Same(german, localize.GetFont());

        dictionary.SetLanguage("RU");
        Assert.Same(regular, text.Font);
        Assert.Equal(20, text.FontSize);

        // Lists shorter than the language's place count as not set.
        localize.checkFont = new List<bool> { true };
        // Index 2 lies outside the one-entry list, so the default font is used although
        // LangFont[2] still holds the German face.
        dictionary.SetLanguage("DE");
        Assert.Same(regular, text.Font);
    }

    [Fact]
    public void An_element_without_text_stops_only_itself()
    {
        var (text, _) = Shown("Mixed", Capitalization.ToUpperCase);
        // Has a UILocalize but no UiText. The step reports it by object name, and GetFont answers
        // null instead of throwing.
        var bare = SceneObject.CreateUi("Bare").AddComponent<UILocalize>();
        bed.Host.Step();
        Assert.Contains("There is no TEXT element on object 'Bare'", bed.Warnings);
        Assert.False(bare.HasTextElement);
        Assert.Null(bare.GetFont());

        // Both elements exist during this change. The label still turns Russian, so the bare
        // element does not break the refresh for others.
        dictionary.SetLanguage("RU");
        Assert.Equal("ПРИВЕТ МИР", text.Text);
    }

    [Fact]
    public void LocalizeUIText_replaces_two_keys_and_follows_the_players_language()
    {
        var o = SceneObject.CreateUi("Window");
        var text = o.AddComponent<UiText>();
        // The element's own text is the template. firstToUpper works on the whole result: "Close"
        // keeps its capital, while "Maybe later" in the middle is lowered.
        text.Text = "[close] / [later]";
        var localize = o.AddComponent<LocalizeUIText>();
        localize.firstToUpper = true;
        bed.Host.Step();
        Assert.Equal("Close the window / maybe later", text.Text);

        // The text on show has no brackets left, so a second translation is possible only because
        // the component kept the template.
        global::Localizator.SetLanguage(DeviceLanguage.Russian);
        Assert.Equal("Закрыть окно / может быть, позже", text.Text);

        // The language is static and outlives this test instance. The element is destroyed and the
        // host stepped first, then English is put back.
        SceneObject.Destroy(o);
        bed.Host.Step();
        global::Localizator.SetLanguage(DeviceLanguage.English);
    }

    [Fact]
    public void Ingoing_texts_yield_fixed_localized_formatted_and_coloured_texts()
    {
        var name = new IngoingText { text = "Marcus" };
        var close = new IngoingLocalize { key = "close" };
        // The pattern is itself an ingoing text, as are its inputs, so texts can be nested to any
        // depth.
        var format = new IngoingFormatedText { formatedText = new IngoingText { text = "{0}: {1}" }, inputTexts = new AbstractIngoingText[] { name, close } };
        var red = new IngoingColor { abstractIngoingText = name, color = new Color(1, 0, 0) };

        Assert.Equal("Marcus", (string)name);
        Assert.Equal("Close the window", close.Text);
        Assert.Equal("Marcus: Close the window", format.ToString());
        Assert.Equal("<color=#FF0000>Marcus</color>", red.Text);
        // Channels are clamped to 0..1 before conversion: 2 gives FF, 0.5 gives 127.5 rounded to
        // 80 in hex, and -1 gives 00.
        Assert.Equal("<color=#FF8000>x</color>", new IngoingColor { abstractIngoingText = new IngoingText { text = "x" }, color = new Color(2, 0.5f, -1) }.Text);

        // A format that asks for more texts than it has is shown unfilled, with a warning.
        var short_ = new IngoingFormatedText { formatedText = new IngoingText { text = "{0} {1}" }, inputTexts = new AbstractIngoingText[] { name } };
        Assert.Equal("{0} {1}", short_.Text);

        var o = SceneObject.CreateUi("Ingoing");
        var text = o.AddComponent<UiText>();
        // Inactive while the component is added, so ingoingText is set before the component is
        // first enabled. Activation then writes the text without a host step.
        o.SetActive(false);
        var component = o.AddComponent<ComponentIngoingText>();
        component.ingoingText = format;
        o.SetActive(true);
        Assert.Equal("Marcus: Close the window", text.Text);
    }

    [Fact]
    public void An_ingoing_text_inside_its_own_text_is_shown_without_that_part_and_logged_once()
    {
        var name = new IngoingText { text = "Marcus" };
        var self = new IngoingFormatedText { formatedText = new IngoingText { text = "{0} and {1} and {2}" } };
        // The text is one of its own inputs. On re-entry that part yields "", so "{0} and {1} and
        // {2}" becomes "Marcus and  and Marcus" with two spaces in the middle.
        self.inputTexts = new AbstractIngoingText[] { name, self, name };
        var outer = new IngoingFormatedText { formatedText = new IngoingText { text = "<{0}>" } };
        var colour = new IngoingColor { abstractIngoingText = outer, color = new Color(0, 0, 1) };
        // Closes a loop over two objects, outer to colour and back to outer. It can be assigned
        // only once both exist.
        outer.inputTexts = new AbstractIngoingText[] { colour };

        var o = SceneObject.CreateUi("Ingoing");
        var text = o.AddComponent<UiText>();
        o.SetActive(false);
        var component = o.AddComponent<ComponentIngoingText>();
        component.ingoingText = self;
        // Shows the same text twice, so the count at the end proves that the second showing adds
        // no warning.
        for (var i = 0; i < 2; i++)
        {
            o.SetActive(true);
            Assert.Equal("Marcus and  and Marcus", text.Text);
            o.SetActive(false);
        }

        // The result depends on where reading starts. From outer, the inner outer is empty and
        // leaves a bare colour tag between the angle brackets; from colour, the inner colour is
        // empty and leaves "<>" inside the tag.
        Assert.Equal("<<color=#0000FF></color>>", outer.Text);
        Assert.Equal("<color=#0000FF><></color>", colour.Text);
        // One warning for self despite two showings, one for reading outer and one for reading
        // colour.
        Assert.Equal(3, bed.Logged.Count(l => l.Type == LogType.Warning && l.Text.Contains("is part of its own text")));
    }
}
