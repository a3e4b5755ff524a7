using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Screens;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// The overlay after a network match, as versus has it: the winner and the rounds, then "Rematch" (both must press
/// it; each sees that the other wants one), "Change fighters" (both back to the pick) and "Leave".
/// </summary>
public class NetworkResultScreen : ScreenBase
{
    /// <summary>"Player 1 wins · NAME".</summary>
    public UiText? winnerText;
    /// <summary>"Rounds 2 : 1".</summary>
    public UiText? roundsText;
    /// <summary>Who wants a rematch.</summary>
    public UiText? rematchText;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    /// <summary>The overlay draws over the battle screen.</summary>
    public override int DrawOrder => 2000;

    /// <summary>The side (1 or 2) that won, or 0 before a result is shown.</summary>
    public int Winner { get; private set; }

    private static NetplayLobby Lobby => NetplayLobby.Current;

    /// <inheritdoc />
    public override void OnShow()
    {
        GameState.currentState = State.End;
        var match = Lobby.Session?.Match;
        Winner = match?.Winner == FighterSide.Player2 ? 2 : 1;
        int r1 = match?.Player1.RoundsWon ?? 0, r2 = match?.Player2.RoundsWon ?? 0;
        var setup = Lobby.Session?.Setup;
        var name = (Winner == 1 ? setup?.Player1.Name : setup?.Player2.Name) ?? "";
        bool mine = Winner == (Lobby.IsHost ? 1 : 2);
        if (winnerText != null)
            winnerText.Text = NetworkWords.Of("Player {0} wins").Replace("{0}", Winner.ToString(CultureInfo.InvariantCulture)).ToUpperInvariant()
                + " · " + name.ToUpperInvariant() + (mine ? "  (" + NetworkWords.Of("You").ToUpperInvariant() + ")" : "");
        if (roundsText != null) roundsText.Text = NetworkWords.Of("Rounds") + "  " + r1.ToString(CultureInfo.InvariantCulture) + " : " + r2.ToString(CultureInfo.InvariantCulture);
        new MenuCursor().HighlightFirst(firstSelected);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (rematchText == null) return;
        var lobby = Lobby;
        rematchText.Text = lobby.OtherWantsRematch ? NetworkWords.Of("The other player wants a rematch")
            : lobby.WantsRematch ? NetworkWords.Of("Waiting for the other player") : "";
    }

    /// <summary>Asks for the same fighters again.</summary>
    public void Rematch() { Tap(); Lobby.AskRematch(); }
    /// <summary>Both back to the fighter choice.</summary>
    public void ChangeFighters() { Tap(); Lobby.ChangeFighters(); }
    /// <summary>Closes the connection; the network menu shows.</summary>
    public void Leave() { Tap(); Lobby.Leave(); }

    private static void Tap() => FightController.PlaySound(GameSounds.Tap);
}
