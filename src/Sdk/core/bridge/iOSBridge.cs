namespace ZURodivi;

/// <summary>The bridge of a iOS build, which carries no plug-in here: trace lines "Call iOS. …" and empty answers.</summary>
public sealed class iOSBridge : TraceBridge
{
    /// <inheritdoc />
    protected override string PlatformName => "iOS";
}
