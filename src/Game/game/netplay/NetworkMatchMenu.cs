using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// The overlay Escape opens over a running network match, which never pauses (the other side plays on): "Resume"
/// closes it, "Leave match" closes the connection (the other side is told and goes back to its network menu).
/// </summary>
public class NetworkMatchMenu : ScreenBase
{
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    /// <summary>The overlay draws over the battle screen.</summary>
    public override int DrawOrder => 2000;

    /// <inheritdoc />
    public override void OnShow() => new MenuCursor().HighlightFirst(firstSelected);

    /// <summary>Back to the fight.</summary>
    public void Resume()
    {
        FightController.PlaySound(GameSounds.Tap);
        NetplayLobby.Current.CloseMatchMenu();
    }

    /// <summary>Leaves the match.</summary>
    public void LeaveMatch()
    {
        FightController.PlaySound(GameSounds.Tap);
        NetplayLobby.Current.Leave();
    }
}
