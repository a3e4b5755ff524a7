using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="NotificationScreen"/>, the <c>notificationScreen</c> template. The notification overlay: "new
/// tournament unlocked", the next tournament's name in gold, Continue.
/// </summary>
public static class NotificationLayout
{
    /// <summary>Object name of the close button.</summary>
    public const string ContinueButton = "NotificationContinue";

    /// <summary>Object name of the tournament name's text.</summary>
    public const string TournamentLabel = "NotificationTournament";

    /// <summary>Builds the template.</summary>
    public static NotificationScreen Build()
    {
        var screen = OverlayPanelBuilder.Create<NotificationScreen>("NotificationOverlay", new Vector2(600, 300),
            "New tournament unlocked!", out var panel);
        // The screen fills the name in when shown.
        var name = UiFactory.Text(panel.Owner, TournamentLabel, "", UiSkin.HeadingSize);
        name.Owner.Rect.Stretch(24, 96, 24, 96);
        name.Color = UiSkin.Secondary;
        name.Style = FontStyle.Bold;
        name.UpperCase = true;
        name.LetterSpacing = 1.5f;
        name.AutoSize = true;
        name.MinSize = 18;
        name.MaxSize = UiSkin.HeadingSize;
        screen.label = name;
        OverlayPanelBuilder.Button(panel, ContinueButton, "Continue", 0, primary: true, screen.GoBack);
        return screen;
    }
}
