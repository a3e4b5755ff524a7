using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Netplay;

namespace KnockoutLeague.App;

/// <summary>The network play screens the menu scene holds (the network menu, the pick, the overlays), each by name.</summary>
public static class NetworkPlayTemplates
{
    /// <summary>The network menu.</summary>
    public static ScreenBase? Menu => NetplayScreens.Templates.Menu;
    /// <summary>The fighter choice of a network match.</summary>
    public static ScreenBase? Pick => NetplayScreens.Templates.Pick;
    /// <summary>The overlay over a running network match.</summary>
    public static ScreenBase? MatchMenu => NetplayScreens.Templates.MatchMenu;
    /// <summary>The result overlay of a network match.</summary>
    public static ScreenBase? Result => NetplayScreens.Templates.Result;

    /// <summary>Builds every template into the current runtime's <see cref="NetplayScreens"/>.</summary>
    public static void Build()
    {
        var t = NetplayScreens.Templates;
        t.Menu = NetworkPlayLayout.Build();
        t.Pick = NetworkPickLayout.Build();
        t.MatchMenu = NetworkMatchMenuLayout.Build();
        t.Result = NetworkResultLayout.Build();
        t.Indicator = NetworkIndicatorLayout.Build();
    }
}
