using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// The game's front to the plug-in's legal services: the addresses of the privacy policy, the licence agreement and the
/// terms of service, the plug-in's own policy content, and the consent queries. Events come from the plug-in's policy
/// messages.
/// </summary>
public static class Policy
{
    private static PolicyState State => EngineRuntime.Current.Services.GetOrAdd(static () => new PolicyState());

    public static event Action? Ready { add => State.Ready.Add(value); remove => State.Ready.Remove(value); }

    public static event Action? Shown { add => State.Shown.Add(value); remove => State.Shown.Remove(value); }

    /// <summary>A policy failed; the argument is the policy type the plug-in names.</summary>
    public static event Action<string>? Error { add => State.Error.Add(value); remove => State.Error.Remove(value); }

    /// <summary>A policy was accepted; the argument is its type.</summary>
    public static event Action<string>? Accepted { add => State.Accepted.Add(value); remove => State.Accepted.Remove(value); }

    /// <summary>A policy was revoked; the argument is its type.</summary>
    public static event Action<string>? Revoked { add => State.Revoked.Add(value); remove => State.Revoked.Remove(value); }

    public static event Action? Unknown { add => State.Unknown.Add(value); remove => State.Unknown.Remove(value); }

    public static bool IsReady() => NativeBridge.IsPolicyReady();

    public static void ShowPolicyContent() => NativeBridge.ShowPolicyContent();

    public static void ShowRegisterPolicyContent() => NativeBridge.ShowRegisterPolicyContent();

    public static string GetRegisterText() => NativeBridge.GetRegisterText();

    public static string GetPrivacyUrl() => NativeBridge.GetPrivacyUrl();

    public static string GetEulaUrl() => NativeBridge.GetEulaUrl();

    public static string GetTosUrl() => NativeBridge.GetTosUrl();

    public static void StartGDPR() => NativeBridge.StartGDPR();

    public static bool IsPolicyShown() => NativeBridge.IsPolicyShown();

    public static bool IsBasePolicyRequired() => NativeBridge.IsBasePolicyRequired();

    public static bool IsRegisterPolicyRequired() => NativeBridge.IsRegisterPolicyRequired();

    public static bool IsBasePolicyAccepted() => NativeBridge.IsBasePolicyAccepted();

    public static bool IsRegisterPolicyAccepted() => NativeBridge.IsRegisterPolicyAccepted();

    public static bool IsRegisterPolicyRevoked() => NativeBridge.IsRegisterPolicyRevoked();

    public static string GetPolicyError() => NativeBridge.GetPolicyError();

    public static void OnReadyEvent() => State.Ready.Raise();

    public static void OnShownEvent() => State.Shown.Raise();

    public static void OnErrorEvent(string type) => State.Error.Raise(type);

    public static void OnAcceptedEvent(string type) => State.Accepted.Raise(type);

    public static void OnRevokedEvent(string type) => State.Revoked.Raise(type);

    public static void OnUnknownEvent() => State.Unknown.Raise();
}
