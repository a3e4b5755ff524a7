namespace DedoRor.Notifications;

/// <summary>The live no-connection alert of one engine runtime.</summary>
internal sealed class AlertViewSlot
{
    public AlertView? Instance;
}
