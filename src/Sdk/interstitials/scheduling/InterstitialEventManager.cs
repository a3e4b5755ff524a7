using KnockoutLeague.Engine;
using ZURodivi;

namespace DedoRor.InterstitialManager;

/// <summary>
/// The interstitials' event hub: requests to show an interstitial (with or without the cool-down), to reset the cycle,
/// and to open or close a window. Raising an event nobody listens to does nothing. A static front over the current
/// engine runtime's handler lists.
/// </summary>
public static class InterstitialEventManager
{
    private static InterstitialEventState State => EngineRuntime.Current.Services.GetOrAdd(static () => new InterstitialEventState());

    /// <summary>Show the next interstitial if the cool-down is over.</summary>
    public static event Action? onShowInterstitial { add => State.ShowInterstitial.Add(value); remove => State.ShowInterstitial.Remove(value); }

    /// <summary>Show the next interstitial whatever the cool-down says.</summary>
    public static event Action? onTestShowInterstitial { add => State.TestShowInterstitial.Add(value); remove => State.TestShowInterstitial.Remove(value); }

    /// <summary>Start the cycle again at its first element.</summary>
    public static event Action? onResetCycle { add => State.ResetCycle.Add(value); remove => State.ResetCycle.Remove(value); }

    /// <summary>A window is to open (true) or close (false).</summary>
    public static event Action<InterstitialWindow, bool>? onActivateInterstitialWindow
    {
        add => State.ActivateInterstitialWindow.Add(value);
        remove => State.ActivateInterstitialWindow.Remove(value);
    }

    /// <summary>Raises <see cref="onShowInterstitial"/>.</summary>
    public static void ShowInterstitial() => State.ShowInterstitial.Raise();

    /// <summary>Raises <see cref="onTestShowInterstitial"/>.</summary>
    public static void ShowTestInterstitial() => State.TestShowInterstitial.Raise();

    /// <summary>Raises <see cref="onResetCycle"/>.</summary>
    public static void ResetCycle() => State.ResetCycle.Raise();

    /// <summary>Raises <see cref="onActivateInterstitialWindow"/> for <paramref name="window"/>.</summary>
    public static void ActivateInterstitialWindow(InterstitialWindow window, bool status) => State.ActivateInterstitialWindow.Raise(handler => handler(window, status));
}
