/*
 * Shows the two fighters chosen in the shared config and, once the delay has passed, starts the
 * game. OnShow resets the clock and the started flag, DoFixedUpdate compares the elapsed real time
 * with the delay on each screen step, and StartBattle hands over to FightController. The menus
 * must therefore set the fighters before this screen opens.
 */
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>The engine's loading battle screen: both fighters' names, then it starts the prepared game.</summary>
public class DefaultLoadingBattleScreen : ScreenBase
{
    /// <summary>Seconds shown before the game starts.</summary>
    public float delay = 1.2f;
    private float shownAt;
    /// <summary>
    /// Keeps the timer from starting the game again; a direct call to StartBattle before the delay
    /// ends also sets it.
    /// </summary>
    private bool started;

    /// <inheritdoc />
    public override void OnShow() { shownAt = Time.RealTimeSinceStartup; started = false; }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        if (!started && Time.RealTimeSinceStartup - shownAt >= delay) StartBattle();
    }

    /// <summary>Starts the prepared game with the game fade.</summary>
    public void StartBattle()
    {
        // Set before the call, so a screen step that follows cannot pass the check in
        // DoFixedUpdate again.
        started = true;
        FightController.StartGame(FightController.config.guiOptions.gameFadeDuration);
    }

    /// <inheritdoc />
    public override void Draw(DrawList list)
    {
        var rt = EngineRuntime.Current;
        FightConfig cfg = FightController.config;
        list.FillRect(new Rect(0, 0, rt.ScreenWidth, rt.ScreenHeight), Palette.Background);
        float cx = rt.ScreenWidth / 2f, cy = rt.ScreenHeight / 2f;
        // A missing character or picture skips only the portrait; the name below falls back to
        // empty text.
        if (cfg.player1Character?.profilePictureBig is { } a) list.Texture(a, new Rect(cx - 420, cy - 150, 260, 260), Color.White);
        if (cfg.player2Character?.profilePictureBig is { } b) list.Texture(b, new Rect(cx + 160, cy - 150, 260, 260), Color.White);
        list.Text((cfg.player1Character?.characterName ?? "").ToUpperInvariant(), new Vector2(cx - 420, cy + 130), 32, Palette.Text, FontStyle.Bold);
        list.Text((cfg.player2Character?.characterName ?? "").ToUpperInvariant(), new Vector2(cx + 160, cy + 130), 32, Palette.Text, FontStyle.Bold);
        list.Text("VS", new Vector2(cx - 40, cy - 40), 64, Palette.Primary, FontStyle.Bold);
        list.Text("LOADING", new Vector2(cx - 60, rt.ScreenHeight - 80), 24, Palette.Muted, FontStyle.Bold, 2);
    }
}
