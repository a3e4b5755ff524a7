using System.Numerics;
using DedoRor.Notifications;
using KnockoutLeague.Engine;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="AlertView"/>, the no-connection alert of the notification channel (no slot; built with the menu
/// scene): a short notice at the top centre under the title row, over every screen, that the legal links and the connection checks raise
/// when the internet is missing. One for the whole run (kept across scene loads; the alert removes a later copy itself).
/// </summary>
public static class NoConnectionAlertLayout
{
    /// <summary>Object name of the alert's canvas.</summary>
    public const string CanvasName = "NoConnectionAlert";

    /// <summary>Object name of the window that shows.</summary>
    public const string WindowName = "NoConnectionWindow";

    /// <summary>How far under the window's top edge the window shows, in canvas units: below the screens' title row.</summary>
    public const float TopOffset = 96;

    /// <summary>Above the game's screens and overlays, below an advertisement.</summary>
    public const int SortingOrder = 20000;

    /// <summary>Builds the alert unless one lives.</summary>
    public static void Build()
    {
        if (AlertView.instance is { } live && Component.IsAlive(live)) return;

        var canvas = UiFactory.Canvas(CanvasName, SortingOrder);
        canvas.MatchWidthOrHeight = 1f;
        var root = canvas.Owner;
        // Under the screens' title row (Back and the title end 72 down), so a long title never runs into it.
        var window = UiKit.PanelBox(root, WindowName, UiKit.Top, new Vector2(0, TopOffset), new Vector2(520, 76), UiKit.Top);
        UiKit.Shape(window, "NoConnectionMark", UiKit.Left, new Vector2(20, 0), new Vector2(8, 44), KitPalette.Primary, 4, UiKit.Left);
        Words.Show(UiKit.Text(window, "NoConnectionTitle", "", 20, UiKit.TopLeft, new Vector2(44, 10), new Vector2(460, 28),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 1), WordKeys.NoInternetConnection, Capitalization.None);
        Words.Show(UiKit.Text(window, "NoConnectionBody", "", 16, UiKit.TopLeft, new Vector2(44, 40),
            new Vector2(460, 24), KitPalette.Muted, FontStyle.Normal, UiAlignment.Left, 0), WordKeys.CheckConnection, Capitalization.None);
        window.SetActive(false);
        // The options' legal links raise it: it keeps off that screen's title row and its panel.
        UiKit.KeepApart(OptionsLayout.KeepApartGroup, window);

        var alert = root.AddComponent<AlertView>();
        alert.WindowNoConnection = window;
    }
}
