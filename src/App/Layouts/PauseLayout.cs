/*
 * Builds the pause overlay as a template around one ZentaPauseScreen component: a dimmed,
 * stretched root, then a centred panel with a title and three stacked buttons. Each button is
 * bound to a method of that screen, so the layout holds no behaviour of its own.
 */
using System.Numerics;
using KnockoutLeague.Fighting;
using static KnockoutLeague.App.LadderLayoutKit;

namespace KnockoutLeague.App;

/// <summary>The pause overlay: a dimmed fight behind a centred panel with "PauseResumeButton", "PauseLeaveButton" and "PauseMainMenuButton".</summary>
public static class PauseLayout
{
    /// <summary>Builds the pause overlay template.</summary>
    public static ZentaPauseScreen Build()
    {
        var screen = DefaultScreens.Template<ZentaPauseScreen>("PauseScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        Dim(root, 0.6f);
        var panel = Panel(root, "PausePanel", Centre, Vector2.Zero, new Vector2(460, 380));
        Title(panel, "PauseTitle", "Paused", 44, TopLeft, new Vector2(0, 28), new Vector2(460, 56), KnockoutLeague.Engine.UiAlignment.Top);
        // The buttons are 64 tall at steps of 80, which leaves 16 between them; the last ends at
        // 280 + 64 = 344 in the 380 panel.
        Button(panel, "PauseResumeButton", "Resume", TopLeft, new Vector2(40, 120), new Vector2(380, 64), Palette.Primary, screen.ResumeGame);
        Button(panel, "PauseLeaveButton", "Leave fight", TopLeft, new Vector2(40, 200), new Vector2(380, 64), Palette.PanelRaised, screen.GoToTournament);
        Button(panel, "PauseMainMenuButton", "Main menu", TopLeft, new Vector2(40, 280), new Vector2(380, 64), Palette.PanelRaised, screen.GoToMainMenu);
        return screen;
    }
}
