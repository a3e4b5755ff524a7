namespace ZURodivi;

/// <summary>The sharing front's handler lists in one engine runtime.</summary>
internal sealed class SharingState
{
    public readonly SdkEvent<Action> Completed = new("Sharing.Completed");
    public readonly SdkEvent<Action> Canceled = new("Sharing.Canceled");
    public readonly SdkEvent<Action<string>> Error = new("Sharing.Error");
}
