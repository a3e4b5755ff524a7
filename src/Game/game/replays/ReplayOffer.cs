using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Replays;

namespace KnockoutLeague.Game.Replays;

/// <summary>
/// A "Watch replay" button on the screens a fight leads to: it shows while the last fight of this session (of one of
/// <see cref="modes"/>, any when empty) has a replay, plays it when chosen, and comes back to
/// <see cref="returnTo"/>. Watching records nothing: the replay runs under the engine's playback behaviour.
/// </summary>
public sealed class ReplayOffer : Component
{
    /// <summary>The game modes whose fights this button replays; all when empty.</summary>
    public GameMode[] modes = [];
    /// <summary>Where the game goes when the replay ends or is left.</summary>
    public ReplayReturn returnTo = ReplayReturn.MainMenu;
    /// <summary>The button, a child of this component's object, active only while a replay is offered.</summary>
    public SceneObject? button;

    /// <summary>The replay the button would play now, or null.</summary>
    public FightReplay? Offered => FightReplays.Last is { } last && (modes.Length == 0 || modes.Contains(last.Mode)) ? last : null;

    /// <inheritdoc />
    protected override void Start() => Refresh();

    /// <inheritdoc />
    protected override void Update() => Refresh();

    /// <summary>The button's click: plays the offered replay, then goes back.</summary>
    public void Watch()
    {
        if (Offered is not { } replay || FightReplays.Playback != null) return;
        GameSounds.Play(GameSounds.Tap);
        var back = returnTo;
        FightReplays.Play(replay, _ => GoBack(back));
    }

    /// <summary>Leaves a replay for <paramref name="to"/>.</summary>
    public static void GoBack(ReplayReturn to)
    {
        if (to == ReplayReturn.Ladder) GameFlow.StartTournamentScreen();
        else FightController.StartMainMenuScreen();
    }

    private void Refresh()
    {
        var shown = Offered != null;
        if (button != null && button.ActiveSelf != shown) button.SetActive(shown);
    }
}
