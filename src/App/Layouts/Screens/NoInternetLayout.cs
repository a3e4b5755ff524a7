using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="DefaultNoInternetScreen"/>, the <c>noInternetScreen</c> template. The no-internet overlay: the
/// message and an OK button that dismisses it; it has no sub-screens.
/// </summary>
public static class NoInternetLayout
{
    /// <summary>Object name of the dismiss button.</summary>
    public const string OkButton = "NoInternetOk";

    /// <summary>Builds the template.</summary>
    public static DefaultNoInternetScreen Build()
    {
        var screen = OverlayPanelBuilder.Create<DefaultNoInternetScreen>("NoInternetOverlay", new Vector2(560, 280),
            "No internet connection", out var panel);
        OverlayPanelBuilder.Body(panel, "Message", "Check your connection and try again.");
        OverlayPanelBuilder.Button(panel, OkButton, "OK", 0, primary: true, screen.GoBack);
        return screen;
    }
}
