using System.Globalization;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>Shows a tournament's progress as "beaten/opponents" (and fills a bar) whenever it is enabled.</summary>
public class TournamentProgressLabel : Component
{
    /// <summary>The tournament number, 1 to 3.</summary>
    public int tournament = 1;
    /// <summary>The progress text; optional.</summary>
    public UiText? label;
    /// <summary>A bar filled by the share beaten; optional.</summary>
    public UiImage? bar;

    /// <summary>Reads the stage number and shows it.</summary>
    protected override void OnEnable()
    {
        var total = GameStats.GetNumberOfEnemy(tournament);
        var beaten = Math.Clamp(GameStats.GetStageNumber(tournament), 0, total);
        if (label != null)
            label.Text = beaten.ToString(CultureInfo.CurrentCulture) + "/" + total.ToString(CultureInfo.CurrentCulture);
        if (bar != null) bar.FillAmount = total > 0 ? beaten / (float)total : 0;
    }
}
