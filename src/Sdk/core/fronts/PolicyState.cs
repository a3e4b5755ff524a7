/*
 * Keeps the handler lists that the static Policy front subscribes to and raises; the string
 * argument of Error, Accepted and Revoked is the policy type.
 */
namespace ZURodivi;

/// <summary>The policy front's handler lists in one engine runtime.</summary>
internal sealed class PolicyState
{
    public readonly SdkEvent<Action> Ready = new("Policy.Ready");
    public readonly SdkEvent<Action> Shown = new("Policy.Shown");
    public readonly SdkEvent<Action<string>> Error = new("Policy.Error");
    public readonly SdkEvent<Action<string>> Accepted = new("Policy.Accepted");
    public readonly SdkEvent<Action<string>> Revoked = new("Policy.Revoked");
    public readonly SdkEvent<Action> Unknown = new("Policy.Unknown");
}
