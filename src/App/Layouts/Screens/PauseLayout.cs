/*
 * Assembles the pause overlay as a template: a dimmed full-size root, a centred panel, a title, a
 * hidden line naming the pausing player, and three buttons. Build creates the buttons through Row,
 * which hooks each one to a method of the screen. The screen keeps only the localizer of the
 * hidden line.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="ZentaPauseScreen"/>, the <c>pauseScreen</c> template. The pause overlay: a dimmed fight behind a
/// centred panel with "PauseResumeButton", "PauseLeaveButton" and "PauseMainMenuButton".
/// </summary>
public static class PauseLayout
{
    /// <summary>
    /// The title, the pausing player's line and the buttons derive their widths from this, so they
    /// follow when it changes.
    /// </summary>
    private const float Width = 460;

    /// <summary>Builds the pause overlay template.</summary>
    public static ZentaPauseScreen Build()
    {
        var screen = DefaultScreens.Template<ZentaPauseScreen>("PauseScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        UiKit.Dim(root, 0.6f);
        var panel = UiKit.PanelBox(root, "PausePanel", UiKit.Center, Vector2.Zero, new Vector2(Width, 380), UiKit.Center);
        var title = Words.Show(UiKit.Text(panel, "PauseTitle", "", 44, UiKit.TopLeft, new Vector2(24, 28), new Vector2(Width - 48, 56),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Center, 3), "Pause");
        title.Wrap = false;
        title.AutoSize = true;
        title.MinSize = 24;
        title.MaxSize = 44;
        // In a versus fight: whose pause this is.
        var by = Words.Show(UiKit.Text(panel, "PausedByText", "", 16, UiKit.TopLeft, new Vector2(24, 86), new Vector2(Width - 48, 24),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Center, 1), "Paused by player {0}", LocalizeSpace.Capitalization.ToUpperCase, "{0}", "1");
        by.Owner.SetActive(false);
        // Built with "1" as a placeholder player and left inactive; through this reference the
        // screen can reach the line again.
        screen.pausedBy = by.Owner.GetComponent<LocalizeSpace.UILocalize>();
        // The rows are created while these arguments are evaluated, from top to bottom. They are
        // 64 high and 80 apart, so 16 stays free between them, and the last ends at 344 of the
        // panel's 380.
        UiKit.KeepApart("Pause", title.Owner,
            Row(panel, "PauseResumeButton", "Resume", 120, KitPalette.Primary, screen.ResumeGame),
            Row(panel, "PauseLeaveButton", "Leave fight", 200, KitPalette.PanelRaised, screen.GoToTournament),
            Row(panel, "PauseMainMenuButton", "Main menu", 280, KitPalette.PanelRaised, screen.GoToMainMenu));
        return screen;
    }

    private static SceneObject Row(SceneObject panel, string name, string word, float y, Color color, Action onClick) =>
        Words.Show(UiKit.Button(UiKit.Box(panel, name, UiKit.TopLeft, new Vector2(40, y), new Vector2(Width - 80, 64)), "", color, onClick), word).Owner;
}
