namespace ZURodivi;

/// <summary>The connectivity front's handler lists in one engine runtime.</summary>
internal sealed class InternetState
{
    public readonly SdkEvent<Action> Succeeded = new("Internet.Succeeded");
    public readonly SdkEvent<Action> NotEstablished = new("Internet.NotEstablished");
}
