using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="BeggarScreen"/>, the beggar overlay (no template slot holds it). The beggar overlay: asks for a
/// rating; both options dismiss it for now.
/// </summary>
public static class BeggarLayout
{
    /// <summary>Object name of the rating option.</summary>
    public const string RateButton = "BeggarRate";

    /// <summary>Object name of the later option.</summary>
    public const string LaterButton = "BeggarLater";

    /// <summary>Builds the template.</summary>
    public static BeggarScreen Build()
    {
        var screen = OverlayPanelBuilder.Create<BeggarScreen>("BeggarOverlay", new Vector2(560, 260),
            "Enjoying the game?", out var panel);
        var rate = OverlayPanelBuilder.Button(panel, RateButton, "Rate us", 0, primary: true, screen.GoBack);
        rate.Owner.AddComponent<BeggarOption>();
        var later = OverlayPanelBuilder.Button(panel, LaterButton, "Later", 1, primary: false, screen.GoBack);
        later.Owner.AddComponent<BeggarOption>();
        return screen;
    }
}
