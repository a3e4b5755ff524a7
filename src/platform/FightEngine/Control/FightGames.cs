using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Beginning, pausing and ending a game: the running battle and the game's handlers told of each.</summary>
internal sealed class FightGames
{
    private readonly FightSession state;

    /// <summary>A front over one runtime's session.</summary>
    public FightGames(FightSession state) => this.state = state;

    /// <summary>True while a game is running.</summary>
    public bool Running => state.Battle is { } b && Component.IsAlive(b);

    /// <summary>True while the game is paused through <see cref="Pause"/>.</summary>
    public bool Paused => FightPause.Current.Paused;

    /// <summary>Begins the prepared game under the canvas and shows the battle screen.</summary>
    public void Begin()
    {
        var host = new SceneObject("Battle", state.Screens.Canvas?.Owner);
        var begun = host.AddComponent<Battle>();
        state.Battle = begun;
        begun.Begin(state.Setup, state.Sides, state.Mixer, state.Events, state.Extensions, FightPause.Current, state.Overlays);
        if (state.Config.guiOptions.battleGUI is { } gui)
        {
            state.Screens.Show(gui);
            FightGuard.Run(state.BattleHandlers.OnBattleScreenShown, "battle screen shown");
        }
    }

    /// <summary>Ends a running game at once and closes its overlays; nothing is reported.</summary>
    public void End()
    {
        if (FightPause.Current.Paused) FightPause.Current.Resume();
        if (Time.TimeScale <= 0) Time.TimeScale = 1;
        if (state.Battle is { } b && Component.IsAlive(b)) SceneObject.Destroy(b.Owner);
        state.Battle = null;
        state.Screens.CloseOverlays();
    }

    /// <summary>Pauses or resumes the game; the handlers and listeners hear of a change.</summary>
    public void Pause(bool pause)
    {
        if (pause == Paused) return;
        if (pause) FightPause.Current.Pause(); else FightPause.Current.Resume();
        FightGuard.Run(() => state.BattleHandlers.OnPause(pause), "pause handler");
        state.Events.Paused(pause);
    }
}
