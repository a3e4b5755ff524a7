namespace ZURodivi;

/// <summary>The bridge of a UWP build, which carries no plug-in here: trace lines "Call UWP. …" and empty answers.</summary>
public sealed class UWPBridge : TraceBridge
{
    /// <inheritdoc />
    protected override string PlatformName => "UWP";
}
