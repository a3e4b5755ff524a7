using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game;

/// <summary>Pauses a running fight when the window loses focus or the app goes to the background.</summary>
public sealed class AppPauseWatcher : Component
{
    /// <summary>The app went to the background (true) or came back.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused) GameBattleHandlers.PauseForAppEvent();
    }

    /// <summary>The window gained or lost focus.</summary>
    protected override void OnAppFocus(bool focused)
    {
        if (!focused) GameBattleHandlers.PauseForAppEvent();
    }
}
