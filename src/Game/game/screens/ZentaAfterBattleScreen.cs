using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Screens;
using KnockoutLeague.Game.Versus;
using LocalizeSpace;

/// <summary>
/// The game's after-battle overlay of versus fights: the winner and the rounds, the running score of this pair of
/// fighters in the session, and "Rematch", "Change fighters" and "Main menu". Nothing here reaches progress,
/// analytics or the interstitial places.
/// </summary>
public class ZentaAfterBattleScreen : ScreenBase
{
    /// <summary>"Player 1 wins" (or 2) with the fighter's name.</summary>
    public UiText? winnerText;
    /// <summary>The rounds, "2 : 1".</summary>
    public UiText? roundsText;
    /// <summary>The session's score of this pair, "Session 3 : 1".</summary>
    public UiText? scoreText;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    /// <summary>The overlay draws over the battle screen.</summary>
    public override int DrawOrder => 2000;

    /// <summary>The side (1 or 2) that won the fight shown, or 0 before one is shown.</summary>
    public int Winner { get; private set; }

    /// <summary>The score of the pair after this fight.</summary>
    public (int Player1, int Player2) Score { get; private set; }

    /// <inheritdoc />
    public override void OnShow()
    {
        GameState.currentState = State.End;
        var cfg = FightController.config;
        int r1 = FightController.GetPlayerRoundsWon(1), r2 = FightController.GetPlayerRoundsWon(2);
        var result = FightController.battle?.Result;
        Winner = result is { } res ? (ReferenceEquals(res.Winner, cfg.player1Character) ? 1 : 2) : (r1 >= r2 ? 1 : 2);
        string n1 = cfg.player1Character?.characterName ?? "", n2 = cfg.player2Character?.characterName ?? "";
        Score = VersusScore.Current.Count(n1, n2, Winner == 1);
        var name = Winner == 1 ? n1 : n2;
        if (winnerText != null) winnerText.Text = Word("Player {0} wins").Replace("{0}", Winner.ToString(CultureInfo.InvariantCulture)).ToUpperInvariant() + " · " + name.ToUpperInvariant();
        if (roundsText != null) roundsText.Text = Word("Rounds") + "  " + r1.ToString(CultureInfo.InvariantCulture) + " : " + r2.ToString(CultureInfo.InvariantCulture);
        if (scoreText != null) scoreText.Text = Word("Session score") + "  " + n1 + " " + Score.Player1.ToString(CultureInfo.InvariantCulture) + " : " + Score.Player2.ToString(CultureInfo.InvariantCulture) + " " + n2;
        new MenuCursor().HighlightFirst(firstSelected);
    }

    /// <summary>The same fighters again.</summary>
    public void Rematch()
    {
        Tap();
        VersusFight.Rematch();
    }

    /// <summary>Back to the fighter choice.</summary>
    public void ChangeFighters()
    {
        Tap();
        FightController.StartCharacterSelectionScreen();
    }

    /// <summary>The main menu.</summary>
    public void MainMenu()
    {
        Tap();
        FightController.StartMainMenuScreen();
    }

    private static string Word(string key) => LocalizeSpace.Localizator.Instance?.GetWord(key) is { Length: > 0 } w ? w : key;

    private static void Tap() => FightController.PlaySound(GameSounds.Tap);
}
