using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Services;

// The start-up gate: a static front over the state of the current engine runtime, so a new runtime starts with the gate
// shut and no callbacks waiting.
public sealed partial class CustomResourcesManager
{
    /// <summary>The manager's logger.</summary>
    public static readonly DEReriri deReriri = DEReriri.GetInstance("CustomResourceManager: ");

    private static CustomResourcesManagerState State =>
        EngineRuntime.Current.Services.GetOrAdd(static () => new CustomResourcesManagerState());

    /// <summary>The live manager, or null.</summary>
    public static CustomResourcesManager? Instance => State.Instance;

    /// <summary>Whether the start step has been taken.</summary>
    public static bool isLoadScript => State.isLoadScript;

    /// <summary>Whether the gate is open. Set by the start step, after the waiting callbacks ran; never cleared.</summary>
    public static bool isInit => State.isInit;

    /// <summary>Whether plug-in loading is under way.</summary>
    public static bool isLoading => State.isLoading;

    /// <summary>
    /// The callbacks waiting on the gate. When it opens, every handler runs once, in the order it was added; a failing
    /// one is logged and the next still runs. Handlers stay in the list after they ran.
    /// </summary>
    public static event Action? EndInit
    {
        add => State.EndInit += value;
        remove => State.EndInit -= value;
    }

    /// <summary>
    /// Runs <paramref name="callback"/> at once (synchronously) when the gate is open; otherwise when it opens. There is no
    /// time-out: a caller waits as long as the start-up takes.
    /// </summary>
    public static void isInitPlugin(Action callback)
    {
        if (callback is null) return;
        if (isInit)
        {
            callback();
            return;
        }

        EndInit += callback;
    }

    /// <summary>Forwards the app's inactive notice to the SDK facade. Not called by the game itself.</summary>
    public void OnApplicationInactive() => ZURodivi.ZURodivi.OnApplicationInactive();

    // The handlers are called one by one so a failing one cannot keep the others (the scene loader among them) waiting.
    private static void RaiseEndInit()
    {
        Action? handlers = State.EndInit;
        if (handlers is null) return;
        foreach (Delegate handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception failure)
            {
                deReriri.LogError("a callback waiting on the start-up failed: " + failure.Message);
                deReriri.LogException(failure);
            }
        }
    }
}
