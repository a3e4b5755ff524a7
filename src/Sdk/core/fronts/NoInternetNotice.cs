using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Core.Fronts;

/// <summary>
/// How the SDK's buttons tell the player that nothing could be opened (no connection, no usable address): the game
/// installs the notice it shows when it starts. Without one a request is logged and nothing else happens. What is
/// installed belongs to the current engine runtime.
/// </summary>
public static class NoInternetNotice
{
    private static readonly RuntimeLocal<Action?> Shower = new();

    /// <summary>Installs how the notice shows; null takes it away again (requests are then only logged).</summary>
    public static void Install(Action? show) => Shower.Value = show;

    /// <summary>Shows the notice the game installed, or logs that there is none.</summary>
    public static void Show()
    {
        if (Shower.Value is { } show)
        {
            show();
            return;
        }

        Log.Warning("NoInternetNotice: the no-internet notice was asked for, but nothing is installed to show it");
    }
}
