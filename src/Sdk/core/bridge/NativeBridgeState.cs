namespace ZURodivi;

/// <summary>The one bridge in use in an engine runtime, held for the static <see cref="NativeBridge"/>.</summary>
internal sealed class NativeBridgeState
{
    /// <summary>The bridge, or null until first used.</summary>
    public INativeBridge? Bridge;
}
