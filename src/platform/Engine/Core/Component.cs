using System.Collections;
using System.Reflection;

namespace KnockoutLeague.Engine;

/// <summary>
/// Base of all components. The runtime calls the lifecycle methods in this order: <see cref="Awake"/> (once, when
/// the object is first active), <see cref="OnEnable"/>, <see cref="Start"/> (once, before the first frame step),
/// then every frame <see cref="FixedUpdate"/> (per 0.02 s fixed step), <see cref="Update"/>, <see cref="LateUpdate"/>,
/// <see cref="OnGui"/>; <see cref="OnDisable"/> when the component or its object is switched off and
/// <see cref="OnDestroy"/> when destroyed. App events reach every live component.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;

    internal bool Awoken;
    internal bool EnabledCalled;
    internal bool Started;
    internal bool PendingDestroy;
    internal long Sequence;
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="c"/> is not null and not destroyed or about to be.</summary>
    public static bool IsAlive(Component? c) => c != null && !c.IsDestroyed && !c.PendingDestroy && !c.Owner.IsDestroyed;

    /// <summary>A disabled component gets no frame calls; switching it sends OnEnable/OnDisable when its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner == null || owner.IsTemplate || IsDestroyed || !owner.ActiveInHierarchy) return;
            if (value) Lifecycle.Activate(this);
            else Lifecycle.Deactivate(this);
        }
    }

    /// <summary>True when enabled on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && owner != null && owner.ActiveInHierarchy && !IsDestroyed;

    internal void Attach(SceneObject o) => owner = o;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    /// <summary>Called during the GUI pass after the UI is drawn; immediate-mode GUI calls go here.</summary>
    protected internal virtual void OnGui() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnAppPause(bool paused) { }
    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnAppFocus(bool focused) { }
    protected internal virtual void OnAppQuit() { }

    // ---- convenience look-ups ---------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    // ---- routines ---------------------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine owned by this component: it runs at once up to its first wait, then after each frame's
    /// update. It stops when the component is destroyed or its object is switched off.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => EngineRuntime.Current.Routines.StopAll(this);

    // ---- delayed calls ----------------------------------------------------------------------------------

    /// <summary>Calls this component's parameterless method <paramref name="methodName"/> after a delay in game time.</summary>
    public void Invoke(string methodName, float delay) => Invoke(methodName, ResolveMethod(methodName), delay);

    /// <summary>Calls <paramref name="action"/> after a delay in game time; cancellable by <paramref name="name"/>.</summary>
    public void Invoke(string name, Action action, float delay) =>
        EngineRuntime.Current.Scheduler.Schedule(this, name, action, delay, 0, realTime: false);

    /// <summary>Calls the named method after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        InvokeRepeating(methodName, ResolveMethod(methodName), delay, rate);

    public void InvokeRepeating(string name, Action action, float delay, float rate) =>
        EngineRuntime.Current.Scheduler.Schedule(this, name, action, delay, Math.Max(rate, 0.0001f), realTime: false);

    /// <summary>Like <see cref="Invoke(string, Action, float)"/> on real time (runs while the game is paused).</summary>
    public void InvokeRealTime(string name, Action action, float delay) =>
        EngineRuntime.Current.Scheduler.Schedule(this, name, action, delay, 0, realTime: true);

    public void CancelInvoke(string name) => EngineRuntime.Current.Scheduler.Cancel(this, name);
    public void CancelInvoke() => EngineRuntime.Current.Scheduler.CancelAll(this);
    public bool IsInvoking(string name) => EngineRuntime.Current.Scheduler.IsScheduled(this, name);

    private Action ResolveMethod(string methodName)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null)
            return () => Log.Warning($"{GetType().Name}: no method '{methodName}' to invoke");
        return (Action)Delegate.CreateDelegate(typeof(Action), this, method);
    }

    /// <summary>Sends a method call by name to every component of this object that has it (one optional argument).</summary>
    public void SendMessage(string methodName, object? argument = null) => Messaging.SendToObject(Owner, methodName, argument);
}
