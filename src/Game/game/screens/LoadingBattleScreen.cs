using System.Collections;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

/// <summary>
/// The loading screen before a fight: both fighters face each other for <see cref="presentationSeconds"/> of real
/// time, then <see cref="StartBattle"/> starts the prepared game.
/// </summary>
public class LoadingBattleScreen : ScreenBase
{
    /// <summary>Seconds of the face-off before the fight starts; 0 or less starts at once.</summary>
    public float presentationSeconds = 1.6f;
    /// <summary>Player 1's name; optional.</summary>
    public UiText? p1Name;
    /// <summary>Player 2's name; optional.</summary>
    public UiText? p2Name;
    /// <summary>Player 1's country; optional.</summary>
    public UiText? p1Country;
    /// <summary>Player 2's country; optional.</summary>
    public UiText? p2Country;
    /// <summary>Player 1's portrait; optional.</summary>
    public UiImage? p1Portrait;
    /// <summary>Player 2's portrait; optional.</summary>
    public UiImage? p2Portrait;
    /// <summary>Fills as the face-off runs; optional.</summary>
    public UiImage? progress;

    private bool started;

    /// <summary>Shown by the flow before a fight: fills in both fighters and starts the face-off.</summary>
    public override void OnShow()
    {
        base.OnShow();
        started = false;
        var cfg = FightController.config;
        Fill(cfg.player1Character, p1Name, p1Country, p1Portrait);
        Fill(cfg.player2Character, p2Name, p2Country, p2Portrait);
        StartRoutine(Present());
    }

    /// <summary>Starts the prepared game with the engine's game fade; called when the face-off ends.</summary>
    public void StartBattle()
    {
        if (started) return;
        started = true;
        FightController.StartGame(FightController.config.guiOptions.gameFadeDuration);
    }

    private IEnumerator Present()
    {
        var start = Time.RealTimeSinceStartup;
        while (Time.RealTimeSinceStartup - start < presentationSeconds)
        {
            if (progress != null) progress.FillAmount = (Time.RealTimeSinceStartup - start) / presentationSeconds;
            yield return null;
        }
        if (progress != null) progress.FillAmount = 1;
        StartBattle();
    }

    private static void Fill(CharacterInfo? c, UiText? name, UiText? country, UiImage? portrait)
    {
        if (name != null) name.Text = c?.characterName ?? "";
        if (country != null) country.Text = c == null ? "" : LocalizedWord.Of(c.Country);
        if (portrait != null) portrait.Texture = c?.profilePictureBig;
    }
}
