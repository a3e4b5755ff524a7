namespace ZURodivi;

/// <summary>The bridge of a tvOS build, which carries no plug-in here: trace lines "Call tvOS. …" and empty answers.</summary>
public sealed class tvOSBridge : TraceBridge
{
    /// <inheritdoc />
    protected override string PlatformName => "tvOS";
}
