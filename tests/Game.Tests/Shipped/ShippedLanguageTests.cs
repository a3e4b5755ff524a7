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
        foreach (var c in FightController.config.characters) allowed.Add(c.characterName);
        foreach (var o in LanguageChoice.Options) allowed.Add(o.OwnName);
        foreach (var text in game.Host.DrawnTexts)
        {
            var rest = text;
            foreach (var name in allowed) rest = Regex.Replace(rest, Regex.Escape(name), "", RegexOptions.IgnoreCase);
            // Single capitals are keyboard keys ("J  УДАР").
            rest = Regex.Replace(rest, @"(?<![A-Za-z])[A-Z](?![A-Za-z])", "");
            if (Latin.IsMatch(rest)) yield return text;
        }
    }

    private static void ChooseFromOptions(ShippedGame game, int presses)
    {
        for (var i = 0; i < presses; i++)
        {
            game.Host.Click("LanguageNextButton");
            game.Host.Step(2);
        }
    }

    [Fact]
    public void Choosing_Russian_then_German_in_the_options_changes_every_shown_text_at_once_and_is_kept()
    {
        using var game = new ShippedGame(ShippedGame.ReturningPlayer);
        game.WaitFor<ZentaMainMenuScreen>();
        game.Host.Click("OptionsButton");
        game.WaitFor<ZentaOptionsScreen>();
        game.WaitForElement("LanguageNextButton");
        game.Host.Step(30);
        Assert.Contains("English", game.Host.DrawnTexts);

        ChooseFromOptions(game, 1);
        Assert.Equal("RU", LocalizeSpace.Localizator.Instance!.CurrentLanguage);
        Assert.Contains("Русский", game.Host.DrawnTexts);
        Assert.Contains("ЯЗЫК", game.Host.DrawnTexts);
        Assert.Contains("‹  НАЗАД", game.Host.DrawnTexts);
        Assert.Empty(Untranslated(game));
        Assert.Equal("RU", Preferences.GetString(LanguageChoice.PreferenceKey, ""));
        // The SDK's table answers in the chosen language too.
        Assert.Equal("Закрыть", global::Localizator.GetString("close"));

        game.Host.Click("OptionsBackButton");
        game.WaitFor<ZentaMainMenuScreen>();
        game.Host.Step(20);
        Assert.Empty(Untranslated(game));
        Assert.Contains("ОДИНОЧНЫЙ БОЙ", game.Host.DrawnTexts);

        game.Host.Click("TournamentsButton");
        game.Host.Step(30);
        game.Host.Click("Tournament1Button");
        // A tournament not yet played asks for the fighter first.
        game.WaitFor<DefaultSelectCharacterScreen>();
        game.Host.Step(30);
        game.Host.Click("ConfirmFighterButton");
        game.WaitFor<KorvoTournamentScreen>();
        game.Host.Step(30);
        Assert.Empty(Untranslated(game));

        // The fighting engine's labels follow the dictionary.
        Assert.Equal("РУКА", FightLabelWords.Translate(FightLabels.Punch));

        game.Host.Click("LadderBackButton");
        game.WaitFor<DefaultSelectCharacterScreen>();
        game.Host.Step(30);
        game.Host.Click("SelectCharacterBackButton");
        game.WaitFor<ZentaMainMenuScreen>();
        game.Host.Step(30);
        game.Host.Click("OptionsButton");
        game.WaitFor<ZentaOptionsScreen>();
        game.Host.Step(30);
        ChooseFromOptions(game, 1);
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
}
