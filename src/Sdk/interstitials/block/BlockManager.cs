using System.Collections;
using KnockoutLeague.Engine;
using ZURodivi;

namespace DedoRor.InterstitialManager;

/// <summary>
/// The input block: a call puts the block on for <see cref="duration"/> seconds of real time (a new call starts the wait
/// again), and the block's views cover the screen against input meanwhile. A manager switched off during the wait lifts
/// its block, so the screen is never left covered.
/// </summary>
public sealed class BlockManager : Component
{
    /// <summary>Seconds of real time a call keeps the block on.</summary>
    public float duration = 5f;

    private Routine? running;
    private bool blocking;

    private static BlockState State => EngineRuntime.Current.Services.GetOrAdd(static () => new BlockState());

    /// <summary>The block goes on (true) or off (false).</summary>
    public static event Action<bool>? OnActivateBlock { add => State.OnActivateBlock.Add(value); remove => State.OnActivateBlock.Remove(value); }

    /// <summary>A block for the manager's duration is asked for.</summary>
    public static event Action? OnCallBlockOnDuration { add => State.OnCallBlockOnDuration.Add(value); remove => State.OnCallBlockOnDuration.Remove(value); }

    /// <summary>Raises <see cref="OnActivateBlock"/>.</summary>
    public static void ActivateBlock(bool status) => State.OnActivateBlock.Raise(status);

    /// <summary>Raises <see cref="OnCallBlockOnDuration"/>.</summary>
    public static void CallBlock() => State.OnCallBlockOnDuration.Raise();

    /// <summary>
    /// Lifts a block that is on before its duration is over: what it covered for (a rewarded video opening) has come
    /// and gone, and the screen under it would otherwise stay covered for the rest of the wait.
    /// </summary>
    public static void Lift() => State.OnLiftBlock.Raise();

    /// <summary>Whether this manager's block is on.</summary>
    public bool IsBlocking => blocking;

    /// <summary>Listens to the block calls while enabled.</summary>
    protected override void OnEnable()
    {
        OnCallBlockOnDuration += Block;
        State.OnLiftBlock.Add(LiftNow);
    }

    /// <summary>Stops listening, and lifts a block that is still on.</summary>
    protected override void OnDisable()
    {
        OnCallBlockOnDuration -= Block;
        State.OnLiftBlock.Remove(LiftNow);
        LiftNow();
    }

    private void LiftNow()
    {
        StopRoutine(running);
        running = null;
        if (!blocking) return;
        blocking = false;
        ActivateBlock(false);
    }

    private void Block()
    {
        StopRoutine(running);
        running = StartRoutine(BlockForDuration());
    }

    private IEnumerator BlockForDuration()
    {
        blocking = true;
        ActivateBlock(true);
        yield return Wait.RealSeconds(duration);
        blocking = false;
        running = null;
        ActivateBlock(false);
    }
}
