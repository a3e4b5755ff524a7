/*
 * Checks the static global Localizator. Init takes the configured tokens and the device language,
 * chooses a default, and reads "loc" followed by the supplements "user_loc" and "fake_update_loc";
 * GetString, HasString and Localize then answer from that table. Tests that change the files or
 * the tokens do so before calling Init. Others go straight to a look-up, which works without an
 * explicit Init.
 */
using KnockoutLeague.Engine;
using LocalizeSpace;
using Xunit;

namespace KnockoutLeague.Game.Tests.localization.sdk;

/// <summary>The SDK string table over small XML tables: the default language, the files' precedence, look-ups, brackets.</summary>
public sealed class SdkStringTableTests : IDisposable
{
    /// <summary>
    /// Ties a language's element name to the tag its texts carry, such as English to en. The name
    /// has to be a known language: a main file that lists Klingon is rejected below.
    /// </summary>
    private const string Languages = "<Languages><English tag=\"en\" /><Russian tag=\"ru\" /><German tag=\"de\" /></Languages>";
    private readonly GameTestBed bed = new();
    private readonly Dictionary<string, string> files = new();

    public SdkStringTableTests()
    {
        GameTextResources.Override = path => files.TryGetValue(path, out var text) ? text : null;
        AMAppConfigInside.availableLanguages = new[] { "EN", "RU" };
        // The keys are chosen for the rules under test: "only_en" has no Russian text, so it needs
        // a fallback, and "a" occurs twice with "b" between, so the later "Alpha text" must
        // replace "first A".
        files["loc"] = Body(Languages + "<Text>" +
            Line("close", ("en", "Close"), ("ru", "Закрыть"), ("de", "Schließen")) +
            Line("only_en", ("en", "English only")) +
            Line("a", ("en", "first A")) + Line("b", ("en", "Bee text")) + Line("a", ("en", "Alpha text")) +
            "</Text>");
    }

    public void Dispose() => bed.Dispose();

    private static string Body(string inner) => "<?xml version=\"1.0\"?><body>" + inner + "</body>";

    /// <summary>
    /// Builds, for example, &lt;Line text="close"&gt;&lt;en&gt;Close&lt;/en&gt;&lt;/Line&gt;.
    /// Nothing is escaped, so keys and texts passed in must already be valid XML.
    /// </summary>
    private static string Line(string key, params (string Tag, string Text)[] texts) =>
        "<Line text=\"" + key + "\">" + string.Concat(texts.Select(t => "<" + t.Tag + ">" + t.Text + "</" + t.Tag + ">")) + "</Line>";

    /// <summary>
    /// Evaluated again on each use, so it sees lines logged since the last one. Warnings and errors
    /// are left out.
    /// </summary>
    private IEnumerable<string> Infos => bed.Logged.Where(l => l.Type == LogType.Log).Select(l => l.Text);

    /// <summary>
    /// Russian is configured and taken. German is not, so English wins. For French neither the
    /// device language nor English is configured, so the first token, RU, decides. Turkish is
    /// accepted although the XML table has no Turkish, so the choice rests on the configuration and
    /// not on the texts.
    /// </summary>
    [Theory]
    [InlineData(new[] { "EN", "RU" }, DeviceLanguage.Russian, DeviceLanguage.Russian, false)]
    [InlineData(new[] { "EN", "RU" }, DeviceLanguage.German, DeviceLanguage.English, true)]
    [InlineData(new[] { "RU", "DE" }, DeviceLanguage.French, DeviceLanguage.Russian, true)]
    [InlineData(new[] { "TR", "EN" }, DeviceLanguage.Turkish, DeviceLanguage.Turkish, false)]
    public void The_default_language_is_the_devices_when_configured_else_English_else_the_first(
        string[] tokens, DeviceLanguage device, DeviceLanguage expected, bool inconsistent)
    {
        AMAppConfigInside.availableLanguages = tokens;
        DeviceLanguages.Override = device;
        Localizator.Init();

        Assert.Equal(expected, Localizator.defaultLanguage);
        Assert.True(Localizator.DefLangLoaded);
        // Each token is followed by "; ", the last one too, as in "EN; RU; ".
        Assert.Contains("Localizator: available_tokens (app_config.txt): " + string.Concat(tokens.Select(t => t + "; ")), Infos);
        Assert.Contains("Localizator: Real SystemLanguage is " + device, Infos);
        // Compares in both directions: the line must be there on a fallback and absent when the
        // device language was configured.
        Assert.Equal(inconsistent, Infos.Contains("Localizator: Default Language not loaded;"));
        if (inconsistent)
            Assert.Contains("Localizator: Inconsistent: DefaultLanguage is " + expected, Infos);
        else
            Assert.Contains("Localizator: Default Language is " + expected, Infos);
    }

    [Fact]
    public void An_unknown_token_is_reported_and_skipped_and_no_language_leaves_the_default_unknown()
    {
        AMAppConfigInside.availableLanguages = new[] { "XX", "DE" };
        Localizator.Init();
        Assert.Contains("Localizator: Language token XX is invalid!", bed.Errors);
        Assert.Equal(new[] { DeviceLanguage.German }, Localizator.languages);

        // A second Init starts afresh: German from the first call does not survive, and the
        // default becomes Unknown.
        AMAppConfigInside.availableLanguages = new[] { "XX" };
        Localizator.Init();
        Assert.Equal(DeviceLanguage.Unknown, Localizator.defaultLanguage);
        Assert.False(Localizator.DefLangLoaded);
        // Look-ups still answer through the device's language and English.
        Assert.Equal("Close", Localizator.GetString("close"));
    }

    [Fact]
    public void A_look_up_makes_its_language_the_default_so_later_fallbacks_follow_the_device()
    {
        // The device language French is not configured and neither is English, so Init falls to
        // the first token and makes Russian the default.
        AMAppConfigInside.availableLanguages = new[] { "RU", "DE" };
        DeviceLanguages.Override = DeviceLanguage.French;
        Localizator.Init();
        Assert.Equal(DeviceLanguage.Russian, Localizator.defaultLanguage);
        // The table has no Italian, so the answer comes from the default language, which is
        // Russian at this point.
        Assert.Equal("Закрыть", Localizator.GetString("close", DeviceLanguage.Italian));

        // French has no text of its own: once French is the default, the fallback is English, not the configured Russian.
        Assert.Equal("Close", Localizator.GetString("close"));
        Assert.Equal(DeviceLanguage.French, Localizator.defaultLanguage);
        // The same look-up as above now gives English, because the call without a language made
        // French the default. The answer for a language without texts thus depends on earlier
        // calls.
        Assert.Equal("Close", Localizator.GetString("close", DeviceLanguage.Italian));
        Assert.Equal("English only", Localizator.GetString("only_en", DeviceLanguage.Russian));
    }

    [Fact]
    public void Of_two_body_elements_the_last_one_is_read_in_the_main_file_and_in_a_supplement()
    {
        // Two root elements in one text are not a well-formed XML document, yet the table must
        // accept them without an error. The first body lacks "b" and has another "close", so the
        // look-ups show which body was read.
        files["loc"] = "<?xml version=\"1.0\"?><body>" + Languages + "<Text>" + Line("close", ("en", "Old close")) + "</Text></body>"
            + "<body>" + Languages + "<Text>" + Line("close", ("en", "Close")) + Line("b", ("en", "Bee text")) + "</Text></body>";
        // The same for a supplement: "Not this" sits in the first body and must not appear.
        files["user_loc"] = Body("<Text>" + Line("user_only", ("en", "Not this")) + "</Text>") + "<body><Text>" + Line("user_only", ("en", "User")) + "</Text></body>";
        Localizator.Init();

        Assert.Empty(bed.Errors);
        Assert.Equal("Close", Localizator.GetString("close", DeviceLanguage.English));
        Assert.Equal("Bee text", Localizator.GetString("b", DeviceLanguage.English));
        Assert.Equal("User", Localizator.GetString("user_only", DeviceLanguage.English));
    }

    [Fact]
    public void The_last_line_of_a_key_wins_in_the_main_file_and_the_supplements_only_add()
    {
        // Precedence goes by key and language together. The main file has "a" in English, so "from
        // user" is ignored, but it has no Russian "a", so that text is added.
        files["user_loc"] = Body("<Text>" + Line("a", ("en", "from user")) + Line("a", ("ru", "А пользователя")) + Line("user_only", ("en", "User")) + "</Text>");
        // "user_only" already came from user_loc, so "Update" loses. "update" is new and gets in.
        files["fake_update_loc"] = Body("<Text>" + Line("user_only", ("en", "Update")) + Line("update", ("de", "Aktualisieren")) + "</Text>");
        Localizator.Init();

        Assert.Equal("Alpha text", Localizator.GetString("a", DeviceLanguage.English));
        Assert.Equal("А пользователя", Localizator.GetString("a", DeviceLanguage.Russian));
        Assert.Equal("User", Localizator.GetString("user_only", DeviceLanguage.English));
        Assert.Equal("Aktualisieren", Localizator.GetString("update", DeviceLanguage.German));
        // HasString asks for a text in that very language and does not fall back: "update" exists
        // in German alone, so Russian gives false.
        Assert.True(Localizator.HasString("update", DeviceLanguage.German));
        Assert.False(Localizator.HasString("update", DeviceLanguage.Russian));
    }

    /// <summary>
    /// The rows are a mismatched end tag, a body without a Text element, and a document type
    /// declaration with an entity that points to a file. Each makes the whole supplement unusable.
    /// </summary>
    [Theory]
    [InlineData("<body><Text><Line text=\"x\"><en>broken</Line></Text></body>")]
    [InlineData("<body><Nothing /></body>")]
    [InlineData("<!DOCTYPE body [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><body><Text><Line text=\"x\"><en>&x;</en></Line></Text></body>")]
    public void A_broken_supplement_is_skipped_alone_with_a_log_line(string userLoc)
    {
        files["user_loc"] = userLoc;
        files["fake_update_loc"] = Body("<Text>" + Line("update", ("en", "Update")) + "</Text>");
        Localizator.Init();

        Assert.Equal("Close", Localizator.GetString("close", DeviceLanguage.English));
        // The other supplement still loads, so one failure does not end the reading.
        Assert.Equal("Update", Localizator.GetString("update", DeviceLanguage.English));
        Assert.Single(bed.Errors, e => e.StartsWith("Localizator: Can't load user_loc file, its texts are skipped!"));
        // Nothing of the rejected file stays in the table, not even the key of its line.
        Assert.False(Localizator.HasString("x"));
    }

    /// <summary>
    /// An unknown language name, XML that is not well formed, and a document type declaration with
    /// an internal entity. Unlike a broken supplement, each of these costs the whole table.
    /// </summary>
    [Theory]
    [InlineData("<body><Languages><Klingon tag=\"kl\" /></Languages><Text /></body>")]
    [InlineData("<body><Text><Line text=\"close\"><en>Close</Line></Text>")]
    [InlineData("<!DOCTYPE body [<!ENTITY big \"xxxxxxxxxx\">]><body><Text><Line text=\"close\"><en>&big;</en></Line></Text></body>")]
    public void A_broken_main_file_empties_the_table_and_every_look_up_shows_not_found(string loc)
    {
        files["loc"] = loc;
        Localizator.Init();

        Assert.Contains(bed.Errors, e => e.StartsWith("Localizator: Can't load loc file! ("));
        // The table is empty but not null, and look-ups return the not-found text instead of
        // throwing.
        Assert.Empty(Localizator.GetStrings()!);
        Assert.Equal("String 'close' not found (dl: True)", Localizator.GetString("close"));
    }

    [Fact]
    public void A_missing_key_shows_not_found_and_is_logged_once()
    {
        // The five calls give the same text but a single error, so a missing key that is looked up
        // repeatedly does not flood the log.
        for (var i = 0; i < 5; i++) Assert.Equal("String 'nope' not found (dl: True)", Localizator.GetString("nope"));
        Assert.Single(bed.Errors, "Localizator: String 'nope' not found (dl: True)");
    }

    /// <summary>
    /// Keys need no space around them, as "x[a]y[close]z" shows. "[only_en" stays as it is although
    /// the key exists, because the closing bracket is missing.
    /// </summary>
    [Theory]
    [InlineData("[close] and [b]!", "Close and Bee text!")]
    [InlineData("x[a]y[close]z", "xAlpha textyClosez")]
    [InlineData("no keys", "no keys")]
    [InlineData("[only_en", "[only_en")]
    public void Bracketed_keys_are_replaced_in_place(string source, string expected)
    {
        Assert.Equal(expected, Localizator.Localize(source));
    }

    [Fact]
    public async Task A_long_unclosed_bracket_is_answered_at_once_unchanged()
    {
        // The bracket pattern matches without backtracking: a pattern that tried every split of the word would not
        // finish this in the test run's lifetime.
        var source = "[" + new string('a', 5000) + " " + new string('7', 5000) + " (";
        // Runs on another thread with a limit, so a pattern that hangs fails the test with a
        // TimeoutException after 20 seconds instead of blocking the run.
        var answer = await Task.Run(() => Localizator.Localize(source)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(source, answer);
    }

    [Fact]
    public void The_chosen_language_answers_look_ups_and_tells_the_listeners()
    {
        Localizator.Init();
        var told = 0;
        // Subscribed after Init, so the count of 1 comes from SetLanguage alone.
        Localizator.onInitedEvent += () => told++;
        Localizator.SetLanguage(DeviceLanguage.German);
        Assert.Equal(1, told);
        Assert.Equal("Schließen", Localizator.GetString("close"));
        // A language the table does not know reads as English.
        Localizator.SetLanguage(DeviceLanguage.Greek);
        Assert.Equal("Close", Localizator.GetString("close"));
    }
}
