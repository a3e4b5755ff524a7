namespace KnockoutLeague.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public interface IRoutineWait
{
    /// <summary>Called once when the routine yields this wait (deadlines are taken from the clock here).</summary>
    void Begin();

    /// <summary>True while the routine must stay suspended; polled once per frame after the update step.</summary>
    bool KeepWaiting { get; }
}
