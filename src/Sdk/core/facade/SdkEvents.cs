namespace ZURodivi;

/// <summary>Raising the SDK's events by their delegate shape.</summary>
internal static class SdkEvents
{
    /// <summary>Raises an event without arguments.</summary>
    public static void Raise(this SdkEvent<Action> sdkEvent) => sdkEvent.Raise(static handler => handler());

    /// <summary>Raises an event with one argument.</summary>
    public static void Raise<TArg>(this SdkEvent<Action<TArg>> sdkEvent, TArg argument) => sdkEvent.Raise(handler => handler(argument));
}
