using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// The plug-in's sharing: the networks it can share to and a share with named parameters. The outcome comes back as
/// <see cref="Completed"/>, <see cref="Canceled"/> or <see cref="Error"/>.
/// </summary>
public static class Sharing
{
    private static SharingState State => EngineRuntime.Current.Services.GetOrAdd(static () => new SharingState());

    /// <summary>The share went out.</summary>
    public static event Action? Completed { add => State.Completed.Add(value); remove => State.Completed.Remove(value); }

    /// <summary>The player cancelled the share.</summary>
    public static event Action? Canceled { add => State.Canceled.Add(value); remove => State.Canceled.Remove(value); }

    /// <summary>The share failed; the argument is the error as the plug-in reported it, in its JSON form (a string keeps its quotes).</summary>
    public static event Action<string>? Error { add => State.Error.Add(value); remove => State.Error.Remove(value); }

    /// <summary>The networks the plug-in can share to; empty when it names none.</summary>
    public static List<string> GetSocialNetworks() => NativeBridge.GetSocialNetworks();

    /// <summary>Shares to <paramref name="networkName"/> with the parameters (text keys and values).</summary>
    public static void Share(string networkName, Dictionary<string, string> parameters) => NativeBridge.Share(networkName, parameters);

    public static void OnCompletedEvent() => State.Completed.Raise();

    public static void OnCaneledEvent() => State.Canceled.Raise();

    public static void OnErrorEvent(string erroeText) => State.Error.Raise(erroeText);
}
