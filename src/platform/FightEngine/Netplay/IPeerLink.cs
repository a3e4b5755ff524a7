namespace KnockoutLeague.Fighting.Netplay;

/// <summary>
/// The unreliable way to the other peer that a <see cref="RollbackSession"/> talks through: packets may be lost,
/// doubled, late or out of order, and the session copes with all of it. A UDP connection, an in-memory pair or a
/// simulated bad network behind it.
/// </summary>
public interface IPeerLink
{
    /// <summary>Sends one packet; it may never arrive.</summary>
    void Send(ReadOnlySpan<byte> packet);

    /// <summary>Takes the next packet that arrived into <paramref name="into"/>: its length, or -1 when none is waiting.</summary>
    int Receive(Span<byte> into);
}
