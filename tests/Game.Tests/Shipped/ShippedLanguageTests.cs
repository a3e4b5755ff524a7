using System.Text.RegularExpressions;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using LocalizeSpace;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>The options' language choice on the shipped game: applied at once, to every shown text, and kept.</summary>
public sealed class ShippedLanguageTests
{
    // What may stay in Latin letters on a Russian screen: the game's name, the fighters' names, the keys of the
    // keyboard hint and the languages' own names in the language row.
    private static readonly Regex Latin = new("[A-Za-z]", RegexOptions.CultureInvariant);

    private static IEnumerable<string> Untranslated(ShippedGame game)
    {
        var allowed = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "KNOCKOUT LEAGUE" };
        foreach (var c in FightController.config.characters.Concat(FightController.config.yourCharacters)) allowed.Add(c.characterName);
        foreach (var o in LanguageChoice.Options) allowed.Add(o.OwnName);
        foreach (var text in game.Host.DrawnTexts)
        {
            var rest = text;
            foreach (var name in allowed) rest = Regex.Replace(rest, Regex.Escape(name), "", RegexOptions.IgnoreCase);
            // Single capitals are keyboard keys ("J  УДАР"), as are the longer names of the players' fight keys ("ESC  ПАУЗА").
            rest = Regex.Replace(rest, @"(?<![A-Za-z])[A-Z](?![A-Za-z])", "");
            foreach (var key in KeyNames()) rest = Regex.Replace(rest, $"(?<![A-Za-z]){Regex.Escape(key)}(?![A-Za-z])", "");
            if (Latin.IsMatch(rest)) yield return text;
        }
    }

    private static IEnumerable<string> KeyNames()
    {
        foreach (var player in new[] { 1, 2 })
            foreach (var control in Enum.GetValues<FightButton>())
                foreach (var key in FightController.GetController(player).Bindings.KeysOf(control))
                {
                    yield return InputLabels.Of(key);
                    yield return InputLabels.Of(key).ToUpperInvariant();
                }
    }

    private static void ChooseNextLanguage(ShippedGame game)
    {
        game.Host.Click("LanguageNextButton");
        game.Host.Step(2);
    }

    // Presses a button and waits for the screen it leads to, until its entrance is over.
    private static void Go<T>(ShippedGame game, string button) where T : ScreenBase
    {
        game.Host.Click(button);
        game.WaitFor<T>();
        game.Host.Step(30);
    }

    [Fact]
    public void Choosing_Russian_then_German_in_the_options_changes_every_shown_text_at_once_and_is_kept()
    {
        using var game = new ShippedGame(ShippedGame.ReturningPlayer);
        game.WaitFor<ZentaMainMenuScreen>();
        Go<ZentaOptionsScreen>(game, "OptionsButton");
        Assert.Contains("English", game.Host.DrawnTexts);

        ChooseNextLanguage(game);
        Assert.Equal("RU", LocalizeSpace.Localizator.Instance!.CurrentLanguage);
        Assert.Contains("Русский", game.Host.DrawnTexts);
        Assert.Contains("ЯЗЫК", game.Host.DrawnTexts);
        Assert.Contains("‹  НАЗАД", game.Host.DrawnTexts);
        Assert.Empty(Untranslated(game));
        Assert.Equal("RU", Preferences.GetString(LanguageChoice.PreferenceKey, ""));
        // The SDK's table answers in the chosen language too.
        Assert.Equal("Закрыть", global::Localizator.GetString("close"));

        Go<ZentaMainMenuScreen>(game, "OptionsBackButton");
        Assert.Empty(Untranslated(game));
        Assert.Contains("ОДИНОЧНЫЙ БОЙ", game.Host.DrawnTexts);

        game.Host.Click("TournamentsButton");
        game.Host.Step(30);
        // A tournament not yet played asks for the fighter first.
        Go<DefaultSelectCharacterScreen>(game, "Tournament1Button");
        Go<KorvoTournamentScreen>(game, "ConfirmFighterButton");
        Assert.Empty(Untranslated(game));

        // The fighting engine's labels follow the dictionary.
        Assert.Equal("РУКА", FightLabelWords.Translate(FightLabels.Punch));

        Go<DefaultSelectCharacterScreen>(game, "LadderBackButton");
        Go<ZentaMainMenuScreen>(game, "SelectCharacterBackButton");
        Go<ZentaOptionsScreen>(game, "OptionsButton");
        ChooseNextLanguage(game);
        Assert.Equal("DE", LocalizeSpace.Localizator.Instance!.CurrentLanguage);
        Assert.Contains("SPRACHE", game.Host.DrawnTexts);
        Assert.Contains("Deutsch", game.Host.DrawnTexts);
        Assert.Equal("Schließen", global::Localizator.GetString("close"));
    }

    [Fact]
    public void A_stored_language_is_the_one_a_new_start_shows()
    {
        using var game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            Preferences.SetString(LanguageChoice.PreferenceKey, "TR");
        });
        game.WaitFor<ZentaMainMenuScreen>();
        game.Host.Step(10);
        Assert.Equal("TR", LocalizeSpace.Localizator.Instance!.CurrentLanguage);
        Assert.Contains("AYARLAR", game.Host.DrawnTexts);
        Assert.Equal("Kapat", global::Localizator.GetString("close"));
    }

    // The screens of two players and of the training room name the fighters' countries in the language too; the
    // fighters' and the arenas' names are names.
    [Fact]
    public void The_versus_and_training_choices_show_no_english_words_in_russian()
    {
        using var game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            DeviceLanguages.Override = DeviceLanguage.Russian;
        });
        game.WaitFor<ZentaMainMenuScreen>();
        var arenas = FightController.config.stages.Select(s => s.stageName).ToList();
        IEnumerable<string> Shown() => Untranslated(game).Where(t => !arenas.Any(a => t.Contains(a, StringComparison.OrdinalIgnoreCase)));
        Go<KnockoutLeague.Game.Versus.VersusSelectScreen>(game, "VersusButton");
        Assert.Contains(LocalizedWord.Of(FightController.config.yourCharacters[0].Country), game.Host.DrawnTexts);
        Assert.Empty(Shown());
        Go<ZentaMainMenuScreen>(game, "VersusBackButton");
        Go<KnockoutLeague.Game.Training.TrainingSelectScreen>(game, "TrainingButton");
        Assert.Empty(Shown());
    }
}
