/*
 * Builds the win screen as a dimmed root with one panel, whose ObserverPanel ties it to a key and
 * a group. Both buttons call methods of the screen component, so the layout itself holds no flow
 * logic.
 */
using System.Numerics;
using KnockoutLeague.Fighting;
using static KnockoutLeague.App.LadderLayoutKit;

namespace KnockoutLeague.App;

/// <summary>The win end screen: a panel that opens on the hub's "Win" key with "WinContinueButton" and "WinLadderButton".</summary>
public static class WinEndGameLayout
{
    /// <summary>Builds the win end screen template.</summary>
    public static WinEndGameScreen Build()
    {
        var screen = DefaultScreens.Template<WinEndGameScreen>("WinEndGameScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        Dim(root, 0.5f);
        var panel = Panel(root, "WinPanel", Centre, Vector2.Zero, new Vector2(520, 300));
        var open = panel.AddComponent<ObserverPanel>();
        // Must match the key sent through the hub exactly, or the panel does not react to it.
        open.key = "Win";
        open.group = 3;
        open.slideFrom = new Vector2(0, 60);
        Title(panel, "WinTitle", LocalizedWord.Of("You Win!"), 44, TopLeft, new Vector2(0, 32), new Vector2(520, 56), KnockoutLeague.Engine.UiAlignment.Top, Palette.Secondary);
        // The buttons stack inside the 300 high panel: this one ends at 200, the next runs from
        // 214 to 274.
        Button(panel, "WinContinueButton", "Continue", TopLeft, new Vector2(40, 140), new Vector2(440, 60), Palette.Primary, screen.GoToContinue);
        Button(panel, "WinLadderButton", "Ladder", TopLeft, new Vector2(40, 214), new Vector2(440, 60), Palette.PanelRaised, screen.GoToTournamentScreen);
        return screen;
    }
}
