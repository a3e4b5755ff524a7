namespace VizizivOza;

/// <summary>The bridge <see cref="NativeBridge"/> passes calls to, in one engine runtime; made on first use.</summary>
internal sealed class NativeBridgeSlot
{
    public INativeBridge? Bridge;
}
