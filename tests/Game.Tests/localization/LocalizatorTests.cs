/*
 * Tests Localizator, and the battle texts and fight labels that draw on it, against language files
 * held in memory. A test edits the files dictionary and the device language first and then calls
 * Create, which loads the words at once. Handlers and counters that must see this first load are
 * therefore set up before Create, and those meant for later changes after it. The bed records what
 * was logged, and many tests check that text exactly.
 */
using Xunit;
using KnockoutLeague.Engine;
using LocalizeSpace;

namespace KnockoutLeague.Game.Tests.localization;

public sealed class LocalizatorTests : IDisposable
{
    private readonly GameTestBed bed = new();
    /// <summary>
    /// The key is the resource path without .txt and the value is the file's whole text. Removing
    /// an entry makes that file missing.
    /// </summary>
    private readonly Dictionary<string, string> files = new();

    public LocalizatorTests()
    {
        // The lookup runs at each request, so entries that a test changes after this constructor
        // still count.
        GameTextResources.Override = path => files.TryGetValue(path, out var text) ? text : null;
        files["Languages"] = "EN\nRU\nNB\nZH\n";
        files["Languages/EN"] = "Fight!: Fight!\nNext: Next\n";
        files["Languages/RU"] = "Fight!: Бой!\nNext: Далее\n";
        files["Languages/NB"] = "Fight!: Kamp!\nNext: Neste\n";
        files["Languages/ZH"] = "Fight!: 战斗!\nNext: 下一个\n";
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Loading happens inside AddComponent: callers read words straight away, without a host step.
    /// </summary>
    private static LocalizeSpace.Localizator Create() => new SceneObject("Dictionary").AddComponent<LocalizeSpace.Localizator>();

    [Theory]
    [InlineData(DeviceLanguage.Norwegian, "NB")]
    [InlineData(DeviceLanguage.ChineseTraditional, "ZH")]
    [InlineData(DeviceLanguage.Greek, "EN")]
    [InlineData(DeviceLanguage.Russian, "RU")]
    [InlineData(DeviceLanguage.German, "EN")] // not in the list
    public void The_current_language_follows_the_device_when_the_list_has_it(DeviceLanguage device, string code)
    {
        // The device language is turned into a code, which is used if the list has it; otherwise
        // EN is taken. Traditional Chinese therefore finds the plain ZH entry, while Greek has
        // none and gets EN.
        DeviceLanguages.Override = device;
        var dictionary = Create();
        Assert.True(dictionary.IsInited);
        Assert.Equal(code, dictionary.CurrentLanguage);
        Assert.Same(dictionary, LocalizeSpace.Localizator.Instance);
    }

    [Theory]
    [InlineData("Title: 'A: B'", "Title", "A: B")]
    [InlineData("'Yes': 'Ja'", "Yes", "Ja")]
    [InlineData("a::b", "a", "b")]
    [InlineData("k: x:: y", "k", "x: y")]
    [InlineData("  Next :  Weiter  ", "Next", "Weiter")]
    public void Lines_split_at_colons_and_lose_blanks_and_one_apostrophe_each_side(string line, string key, string word)
    {
        // The first colon ends the key and later ones stay in the word, as in "A: B". Neighbouring
        // colons count as one: "a::b" gives the word "b", and "x:: y" becomes "x: y". Blanks go
        // before the apostrophes, so the quoted word is recognised after the space.
        var entry = LocalizeSpace.Localizator.ParseLine(line);
        Assert.NotNull(entry);
        Assert.Equal(key, entry!.Key);
        Assert.Equal(word, entry.Word);
        Assert.Equal("Key = " + key + " / Word = " + word, entry.ToString());
    }

    [Fact]
    public void A_line_without_a_colon_stops_the_file_and_keeps_what_came_before()
    {
        // The line after the broken one is well formed, yet it must not be read: one word remains.
        // The log counts lines from 1.
        files["Languages/EN"] = "Fight!: Fight!\nbroken line\nNext: Next\n";
        var dictionary = Create();
        Assert.Single(dictionary.DefaultWords);
        Assert.Contains(bed.Errors, e => e == "Incorrect file format! Resources/Languages/EN.txt line 2: broken line");
    }

    [Fact]
    public void Look_up_ignores_letter_case_and_a_missing_key_warns_and_gives_empty()
    {
        DeviceLanguages.Override = DeviceLanguage.Russian;
        var dictionary = Create();
        Assert.Equal("Бой!", dictionary.GetWord("fight!"));
        // The default file loaded without a fault, so an unknown key gives an empty text. With a
        // damaged default file the key itself is shown instead.
        Assert.Equal("", dictionary.GetWord("Nope"));
        // This differs from the key above only in letter case, so it counts as the same missing
        // key and adds no second warning.
        Assert.Equal("", dictionary.GetWord("nope"));
        Assert.Equal("", dictionary.GetWord("Other"));
        // Once per missing key, by name, however often it is asked for.
        Assert.Equal(new[] { "Wrong Key! 'Nope'", "Wrong Key! 'Other'" }, bed.Warnings.Where(w => w.StartsWith("Wrong Key!")));
    }

    [Fact]
    public void Duplicates_keep_the_first_entry_with_a_warning()
    {
        files["Languages/EN"] = "A: 1\nB: 2\nA: 3\n";
        var dictionary = Create();
        Assert.Equal(new[] { "A", "B" }, dictionary.DefaultWords.Select(w => w.Key));
        Assert.Equal("1", dictionary.DefaultWords[0].Word);
        // LanguageFilesTests looks for the start of this message, odd spelling included, to tell
        // that a file was repaired. If the wording changes, that check must change with it.
        Assert.Contains("Key dublicate! 'A' / 'A'", bed.Warnings);
    }

    [Fact]
    public void A_current_file_with_a_missing_key_is_repaired_with_ERROR()
    {
        files["Languages/EN"] = string.Concat(Enumerable.Range(0, 10).Select(i => $"K{i}: e{i}\n"));
        // K4 is left out from the middle, which gives 9 entries against 10.
        files["Languages/RU"] = string.Concat(Enumerable.Range(0, 10).Where(i => i != 4).Select(i => $"K{i}: r{i}\n"));
        DeviceLanguages.Override = DeviceLanguage.Russian;
        var dictionary = Create();
        Assert.Contains(bed.Warnings, w => w == "Mismatch of entries count:\nDefault language = 10 / Current language = 9");
        Assert.Equal("ERROR!", dictionary.GetWord("K4"));
        // K5 still has its own word, so the repair goes by key and the entries after the gap do
        // not shift.
        Assert.Equal("r5", dictionary.GetWord("K5"));
    }

    [Fact]
    public void A_missing_language_file_falls_back_to_the_default_file()
    {
        files.Remove("Languages/RU");
        DeviceLanguages.Override = DeviceLanguage.Russian;
        var dictionary = Create();
        // The language stays RU because the list still names it; just the words come from the
        // default file.
        Assert.Equal("RU", dictionary.CurrentLanguage);
        Assert.Equal("Next", dictionary.GetWord("Next"));
    }

    [Fact]
    public void A_missing_language_list_falls_back_to_the_default_language()
    {
        files.Remove("Languages");
        DeviceLanguages.Override = DeviceLanguage.Russian;
        var dictionary = Create();
        Assert.Contains("Can't find file Resources/Languages.txt", bed.Errors);
        // The Russian file is still there, but without the list RU cannot be confirmed, so the
        // default is used.
        Assert.Equal("EN", dictionary.CurrentLanguage);
        Assert.Equal("Fight!", dictionary.GetWord("Fight!"));
    }

    [Fact]
    public void A_list_saved_with_windows_line_ends_still_names_its_languages()
    {
        // If the carriage return stayed on the code, "RU" would not be found in the list and EN
        // would be chosen.
        files["Languages"] = "EN\r\nRU\r\n";
        DeviceLanguages.Override = DeviceLanguage.Russian;
        Assert.Equal("RU", Create().CurrentLanguage);
    }

    [Fact]
    public void Asking_for_words_while_the_language_loads_does_not_recurse_when_every_file_is_missing()
    {
        files.Clear();
        var asked = 0;
        // The handler asks for a word in the middle of loading. If that look-up started another
        // load, the event would be raised again without end, so a count of 1 shows that it does
        // not.
        LocalizeSpace.Localizator.OnLanguageChanged += (sender, _) =>
        {
            asked++;
            ((ILocalizator)sender!).GetWord("Fight!");
        };
        var dictionary = Create();
        Assert.Equal(1, asked);
        Assert.Equal("Fight!", dictionary.GetWord("Fight!")); // no words at all: the key, which is the default language's text
        Assert.Equal(1, asked); // a later look-up does not initialise again
        // This form of Single counts the entries equal to the text, so other errors, such as the
        // one for the missing list, do not disturb it.
        Assert.Single(bed.Errors, "No localization file EN.txt");
    }

    /// <summary>
    /// Each pair holds the Russian file's text, null for no file, and a piece of the log line it
    /// must cause. The second file has a colon in its bad line, yet the control characters make it
    /// a fault, and the log must spell them out as escapes.
    /// </summary>
    public static TheoryData<string?, string> DamagedFiles => new()
    {
        { "broken line\nFight!: Бой!\n", "line 1: broken line" },
        { "Fight!: Бой!\n\u0001\u0000\uFFFD\u0007:\u0013\n", "line 2: \\u0001\\u0000\\uFFFD\\u0007:\\u0013" },
        { "\n   \n\t\n", "RU.txt holds no entries" },
        { "", "RU.txt holds no entries" },
        { null, "No localization file RU.txt" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_language_file_is_logged_once_and_the_default_words_stand_in_without_reloading(string? russian, string logged)
    {
        if (russian == null) files.Remove("Languages/RU");
        else files["Languages/RU"] = russian;
        var reads = 0;
        // The earlier delegate is kept in a local: calling the Override property inside the new
        // one would make it call itself. The counter has to be in place before Create, where the
        // files are read.
        var resources = GameTextResources.Override!;
        GameTextResources.Override = path => { reads++; return resources(path); };
        var announced = 0;
        LocalizeSpace.Localizator.OnLanguageChanged += (_, _) => announced++;
        DeviceLanguages.Override = DeviceLanguage.Russian;
        var dictionary = Create();
        // Taken after loading, so the 30 look-ups that follow must not add a single log line.
        var logLines = bed.Logged.Count;

        for (var i = 0; i < 30; i++)
            Assert.Equal("Next", dictionary.GetWord(i % 2 == 0 ? "Next" : "next"));

        Assert.Equal(3, reads); // the list, the default file and the Russian file, once each
        Assert.Equal(1, announced);
        Assert.Equal(logLines, bed.Logged.Count);
        var line = Assert.Single(bed.Logged, l => l.Text.Contains(logged, StringComparison.Ordinal));
        Assert.Contains("RU.txt", line.Text);
        // Line feeds are allowed because a message may span lines, as the mismatch warning does;
        // other control characters must arrive escaped.
        Assert.DoesNotContain(bed.Logged, l => l.Text.Any(c => char.IsControl(c) && c != '\n') || l.Text.Contains("ERROR!"));
        // Words the file gave before its fault stay; none is "ERROR!".
        Assert.Equal(russian?.StartsWith("Fight!", StringComparison.Ordinal) == true ? "Бой!" : "Fight!", dictionary.GetWord("Fight!"));

        dictionary.SetLanguage("RU"); // a reload remembers the failure: no second read, no second log line
        Assert.Equal(4, reads);
        Assert.Single(bed.Logged, l => l.Text.Contains(logged, StringComparison.Ordinal));
        Assert.Equal("Next", dictionary.GetWord("Next"));
    }

    [Fact]
    public void A_damaged_default_file_shows_the_keys_for_its_missing_words_with_one_log_line()
    {
        // Reading stops at the second line, so Next has no word even in the default file and its
        // key is shown.
        files["Languages/EN"] = "Fight!: Fight!\nbroken\n";
        var dictionary = Create();
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal("Fight!", dictionary.GetWord("Fight!"));
            Assert.Equal("Next", dictionary.GetWord("Next"));
        }
        Assert.Single(bed.Errors, "Incorrect file format! Resources/Languages/EN.txt line 2: broken");
        // The one error already explains the gaps, so missing words are not reported key by key as
        // they are with a sound file.
        Assert.DoesNotContain(bed.Warnings, w => w.StartsWith("Wrong Key!"));
    }

    [Fact]
    public void Switching_the_language_reloads_and_announces_it()
    {
        var dictionary = Create();
        string? announced = null;
        // Subscribed after Create, so the first load is not recorded and the value can only come
        // from SetLanguage.
        LocalizeSpace.Localizator.OnLanguageChanged += (_, args) => announced = args.Language;
        dictionary.SetLanguage("NB");
        Assert.Equal("NB", announced);
        Assert.Equal("Kamp!", dictionary.GetWord("Fight!"));
        dictionary.SetLanguage(DeviceLanguage.Russian);
        Assert.Equal("Далее", dictionary.GetWord("Next"));
        // XX is not in the list, so the default language is loaded instead of keeping Russian.
        dictionary.SetLanguage("XX");
        Assert.Equal("EN", dictionary.CurrentLanguage);
        Assert.Equal(new[] { "Fight!", "Next" }, dictionary.Keys);
    }

    [Theory]
    [InlineData("Fight!", 0, 1, "Бой!")]
    [InlineData("%combo% hit combo!", 4, 1, "Комбо из 4 ударов!")]
    [InlineData("Round %round%", 0, 3, "Раунд 3")]
    [InlineData("Time Over", 0, 1, "Time Over")]
    public void Battle_texts_go_through_the_dictionary(string text, int combo, int round, string shown)
    {
        files["Languages/RU"] = "Fight!: Бой!\n{0} hit combo!: Комбо из {0} ударов!\nRound {0}: Раунд {0}\n";
        files["Languages/EN"] = "Fight!: Fight!\n{0} hit combo!: {0} hit combo!\nRound {0}: Round {0}\n";
        DeviceLanguages.Override = DeviceLanguage.Russian;
        // The named placeholder becomes {0} for the look-up and the number is filled in
        // afterwards: "%combo% hit combo!" with 4 finds "{0} hit combo!" and gives "Комбо из 4
        // ударов!". "Time Over" has no entry and comes back unchanged.
        Assert.Equal(shown, BattleTextTranslator.Translate(Create(), text, combo, round));
    }

    // Filled texts are kept for the next announcement of the same count, by the language's own wording, so a language
    // change never shows the last language's text, and a broken placeholder is still shown as it stands.
    [Fact]
    public void Filled_battle_texts_are_made_once_and_follow_the_language()
    {
        // The Russian round text lacks its closing brace, so it cannot be filled in as a format.
        files["Languages/RU"] = "{0} hit combo!: Комбо из {0} ударов!\nRound {0}: Раунд {0\n";
        files["Languages/EN"] = "{0} hit combo!: {0} hit combo!\n";
        DeviceLanguages.Override = DeviceLanguage.Russian;
        var dictionary = Create();

        var first = BattleTextTranslator.Translate(dictionary, "%combo% hit combo!", 3, 1);
        Assert.Equal("Комбо из 3 ударов!", first);
        // Same compares the object and not just the text, so the second call must return the kept
        // string. The round went from 1 to 2, but this text uses the combo alone, so that must not
        // matter.
        Assert.Same(first, BattleTextTranslator.Translate(dictionary, "%combo% hit combo!", 3, 2));
        Assert.Equal("Комбо из 40 ударов!", BattleTextTranslator.Translate(dictionary, "%combo% hit combo!", 40, 1));
        // The broken wording is shown without the number 2 and without an exception.
        Assert.Equal("Раунд {0", BattleTextTranslator.Translate(dictionary, "Round %round%", 0, 2));
        dictionary.SetLanguage(DeviceLanguage.English);
        // Count 3 was already filled in Russian, so a store that went by the number alone would
        // return the Russian text here.
        Assert.Equal("3 hit combo!", BattleTextTranslator.Translate(dictionary, "%combo% hit combo!", 3, 1));
    }

    [Fact]
    public void The_engine_labels_come_from_the_dictionary_and_follow_language_changes()
    {
        files["Languages/EN"] = "Punch button: Punch\nPaused: Paused\n";
        files["Languages/RU"] = "Punch button: Рука\nPaused: Пауза\n";
        GameFlow.Install(new KnockoutLeague.Fighting.FightConfig());
        var refreshed = 0;
        // The event is static, so the finally block has to remove this handler, or it would go on
        // counting in later tests.
        KnockoutLeague.Fighting.FightController.OnLabelsChanged += Count;
        try
        {
            // Without a dictionary the engine keeps its own words.
            Assert.Equal("PUNCH", KnockoutLeague.Fighting.FightController.Label(KnockoutLeague.Fighting.FightLabels.Punch));
            var dictionary = Create();
            dictionary.SetLanguage("RU");
            // The punch label is looked up as "Punch button" and put in capitals, while Paused
            // keeps the file's letter case.
            Assert.Equal("РУКА", KnockoutLeague.Fighting.FightController.Label(KnockoutLeague.Fighting.FightLabels.Punch));
            Assert.Equal("Пауза", KnockoutLeague.Fighting.FightController.Label(KnockoutLeague.Fighting.FightLabels.Paused));
            // A label with no entry in the dictionary passes through as it is.
            Assert.Equal("<", KnockoutLeague.Fighting.FightController.Label("<"));
            // Loading and switching may each refresh the labels, so the count is noted here and
            // not fixed to a number.
            var afterRu = refreshed;
            Assert.True(afterRu >= 1);
            GameFlow.Install(new KnockoutLeague.Fighting.FightConfig()); // installing twice adds no second follower
            dictionary.SetLanguage("EN");
            // Exactly one more refresh: a second follower from the repeated Install would have
            // made it two.
            Assert.Equal(afterRu + 1, refreshed);
            Assert.Equal("PUNCH", KnockoutLeague.Fighting.FightController.Label(KnockoutLeague.Fighting.FightLabels.Punch));
        }
        finally
        {
            KnockoutLeague.Fighting.FightController.OnLabelsChanged -= Count;
        }

        void Count() => refreshed++;
    }
}
