using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// The battle behaviour while a replay plays, in place of the game's: no report, no progress, no pause overlay; the
/// playback controls show over the battle screen, a resume goes back to the playback's speed and the end of the game
/// ends the playback. As soon as the engine asks anything about a battle other than the replay's, the game's own
/// behaviour is put back and answers, so a playback torn down from outside never keeps the game's handlers away.
/// </summary>
internal sealed class ReplayBattleHandlers : IBattleHandlers
{
    private readonly IBattleHandlers game;
    private readonly ReplayPlayback playback;

    public ReplayBattleHandlers(IBattleHandlers game, ReplayPlayback playback)
    {
        this.game = game;
        this.playback = playback;
    }

    /// <summary>The game's own behaviour behind any replay's.</summary>
    public static IBattleHandlers GameHandlers(IBattleHandlers current) => current is ReplayBattleHandlers r ? r.game : current;

    // The game's behaviour, put back, when the engine asks about any battle but the replay's; null for the replay's.
    private IBattleHandlers? Game()
    {
        if (playback.Battle is { } b && Component.IsAlive(b) && ReferenceEquals(FightController.battle, b)) return null;
        if (ReferenceEquals(FightController.battleHandlers, this)) FightController.battleHandlers = game;
        return game;
    }

    public void OnFightStart(CharacterInfo player1, CharacterInfo player2, StageOptions stage) => Game()?.OnFightStart(player1, player2, stage);

    public void OnRoundStart(int round) => Game()?.OnRoundStart(round);

    public void OnMatchDecided(FightResult result) => Game()?.OnMatchDecided(result);

    public void OnFightResult(CharacterInfo winner, CharacterInfo loser)
    {
        if (Game() is { } game) game.OnFightResult(winner, loser);
        else playback.Finish(left: false);
    }

    public void OnPause(bool paused)
    {
        if (Game() is { } game) game.OnPause(paused);
        else if (!paused && !playback.Ending) Time.TimeScale = playback.Speed;
    }

    public void OnKnockOut(CharacterInfo loser) => Game()?.OnKnockOut(loser);

    public void OnBattleScreenShown()
    {
        if (Game() is { } game) { game.OnBattleScreenShown(); return; }
        // The on-screen fight buttons would do nothing in a replay.
        FightController.currentScreen?.Owner.FindDescendant(TouchControls.GroupName)?.SetActive(false);
        ReplaySession session = FightReplays.Session;
        if (session.ControlsTemplate is not { } template || !Component.IsAlive(template))
            session.ControlsTemplate = template = DefaultScreens.Template<ReplayControlsScreen>("ReplayControls");
        FightController.ShowOverlay(template);
    }

    public void OnBattleScreenFixedStep()
    {
        if (Game() is { } game) game.OnBattleScreenFixedStep();
        // The playback controls answer the keys of a replay.
    }
}
