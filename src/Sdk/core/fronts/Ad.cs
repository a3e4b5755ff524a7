using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// The game's typed front to the plug-in's advertising: the banner and its close mark (the cross), interstitials and
/// rewarded videos. Operations forward to <see cref="NativeBridge"/>; events are raised by the facade from the plug-in's
/// messages. State and handler lists belong to the engine runtime.
/// </summary>
public static partial class Ad
{
    private static AdState State => EngineRuntime.Current.Services.GetOrAdd(static () => new AdState());

    /// <summary>The cross was asked for before the facade started; the facade enables it when it starts.</summary>
    public static bool enableCrossRequired { get => State.enableCrossRequired; set => State.enableCrossRequired = value; }

    /// <summary>Cross clicks are reported once until unlocked.</summary>
    public static bool crossLockRequired { get => State.crossLockRequired; set => State.crossLockRequired = value; }

    /// <summary>A cross click was reported and not unlocked since.</summary>
    public static bool crossIsLocked { get => State.crossIsLocked; set => State.crossIsLocked = value; }

    /// <summary>A disable-ads request waits for its answer; no automatic interstitial is asked for meanwhile.</summary>
    public static bool disablingAdsIsInProgress { get => State.disablingAdsIsInProgress; set => State.disablingAdsIsInProgress = value; }

    /// <summary>An ad message of a kind the facade does not know.</summary>
    public static event Action? Unknown { add => State.Unknown.Add(value); remove => State.Unknown.Remove(value); }

    /// <summary>The banner's cross was clicked (once per unlock when locking is asked for).</summary>
    public static event Action? CrossClicked { add => State.CrossClicked.Add(value); remove => State.CrossClicked.Remove(value); }

    /// <summary>The answer to a disable-ads request: whether it succeeded.</summary>
    public static event Action<bool>? FinishDisableAd { add => State.FinishDisableAd.Add(value); remove => State.FinishDisableAd.Remove(value); }

    /// <summary>The answer to an enable-ads request: whether it succeeded.</summary>
    public static event Action<bool>? FinishEnableAd { add => State.FinishEnableAd.Add(value); remove => State.FinishEnableAd.Remove(value); }

    /// <summary>
    /// Enables the banner's cross: at once when the facade has started, otherwise when it starts. With
    /// <paramref name="lockRequired"/> a click is reported once until <see cref="UnlockCross"/> or a disable-ads answer.
    /// </summary>
    public static void EnableCross(bool lockRequired)
    {
        State.crossLockRequired = lockRequired;
        string receiver = ZURodivi.currentReceiverName;
        if (receiver.Length > 0)
        {
            NativeBridge.EnableCross(receiver);
        }
        else
        {
            State.enableCrossRequired = true;
        }
    }

    /// <summary>Reports the next cross click again.</summary>
    public static void UnlockCross() => State.crossIsLocked = false;

    /// <summary>Raises <see cref="Unknown"/>.</summary>
    public static void OnUnknownEvent() => State.Unknown.Raise();

    /// <summary>A cross click from the plug-in: dropped while locked, otherwise reported (and locked when locking is asked for).</summary>
    internal static void OnCrossClicked()
    {
        AdState state = State;
        if (state.crossLockRequired)
        {
            if (state.crossIsLocked)
            {
                return;
            }

            state.crossIsLocked = true;
        }

        if (ZURodivi.Instance?.DebugMode == true)
        {
            ZURodivi.deReriri.Log("Cross clicked event handled");
        }

        state.CrossClicked.Raise();
    }

    /// <summary>The answer to a disable-ads request: the cross unlocks, the event is raised and the request is over.</summary>
    internal static void OnFinishDisableAd(bool success)
    {
        AdState state = State;
        state.crossIsLocked = false;
        state.FinishDisableAd.Raise(success);
        state.disablingAdsIsInProgress = false;
    }

    /// <summary>The answer to an enable-ads request.</summary>
    internal static void OnFinishEnableAd(bool success) => State.FinishEnableAd.Raise(success);
}
