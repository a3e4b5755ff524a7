namespace ZURodivi;

/// <summary>The bridge of a macOS build, which carries no plug-in here: trace lines "Call macOS. …" and empty answers.</summary>
public sealed class MacBridge : TraceBridge
{
    /// <inheritdoc />
    protected override string PlatformName => "macOS";
}
