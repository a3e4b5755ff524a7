using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Netplay;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="NetworkMatchMenu"/>, the overlay Escape opens over a running network match: a centred panel
/// over the fight, lightly dimmed so the match stays in sight, with "NetworkResumeButton" and "NetworkLeaveMatchButton".
/// </summary>
public static class NetworkMatchMenuLayout
{
    private const float Width = 460;

    /// <summary>Builds the overlay template.</summary>
    public static NetworkMatchMenu Build()
    {
        var screen = DefaultScreens.Template<NetworkMatchMenu>("NetworkMatchMenu");
        var root = screen.Owner;
        root.Rect.Stretch();
        UiKit.Dim(root, 0.35f);
        var panel = UiKit.PanelBox(root, "NetworkMatchMenuPanel", UiKit.Center, Vector2.Zero, new Vector2(Width, 300), UiKit.Center);
        var title = Words.Show(UiKit.Text(panel, "NetworkMatchMenuTitle", "", 32, UiKit.TopLeft, new Vector2(24, 24), new Vector2(Width - 48, 44),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Center, 3), "Network play");
        title.Wrap = false;
        title.AutoSize = true;
        title.MinSize = 18;
        title.MaxSize = 32;
        var resume = Row(panel, "NetworkResumeButton", "Resume", 100, KitPalette.Primary, screen.Resume);
        UiKit.KeepApart("NetworkMatchMenu", title.Owner, resume.Owner,
            Row(panel, "NetworkLeaveMatchButton", "Leave match", 190, KitPalette.PanelRaised, screen.LeaveMatch).Owner);
        screen.firstSelected = resume;
        return screen;
    }

    private static UiButton Row(SceneObject panel, string name, string word, float y, Color color, Action onClick) =>
        Words.Show(UiKit.Button(UiKit.Box(panel, name, UiKit.TopLeft, new Vector2(40, y), new Vector2(Width - 80, 64)), "", color, onClick), word);
}
