/*
 * Puts a dimming layer over the whole screen and a centred panel with two buttons on top, each
 * calling a method of the screen component.
 */
using System.Numerics;
using KnockoutLeague.Fighting;
using static KnockoutLeague.App.LadderLayoutKit;

namespace KnockoutLeague.App;

/// <summary>The lose end screen: a panel that opens on the hub's "Lose" key with "LoseContinueButton" and "LoseMenuButton".</summary>
public static class LoseEndGameLayout
{
    /// <summary>Builds the lose end screen template.</summary>
    public static LoseEndGameScreen Build()
    {
        var screen = DefaultScreens.Template<LoseEndGameScreen>("LoseEndGameScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        // Created before the panel so that it lies behind it and does not cover the buttons. It is
        // also outside the observed panel, so it takes no part in the slide.
        Dim(root, 0.5f);
        var panel = Panel(root, "LosePanel", Centre, Vector2.Zero, new Vector2(520, 300));
        var open = panel.AddComponent<ObserverPanel>();
        open.key = "Lose";
        open.group = 3;
        open.slideFrom = new Vector2(0, 60);
        Title(panel, "LoseTitle", LocalizedWord.Of("You Lose!"), 44, TopLeft, new Vector2(0, 32), new Vector2(520, 56), KnockoutLeague.Engine.UiAlignment.Top, Palette.Primary);
        // Side margins are 40 (40 + 440 + 40 = 520); the second button starts 14 below this one's
        // end at 200.
        Button(panel, "LoseContinueButton", "Continue", TopLeft, new Vector2(40, 140), new Vector2(440, 60), Palette.Primary, screen.GoToContinue);
        Button(panel, "LoseMenuButton", "Main menu", TopLeft, new Vector2(40, 214), new Vector2(440, 60), Palette.PanelRaised, screen.GoToTournamentScreen);
        return screen;
    }
}
