namespace KnockoutLeague.Engine;

/// <summary>The rules of waking, enabling, disabling and destroying components, in one place.</summary>
internal static class Lifecycle
{
    /// <summary>Wakes the component if needed and enables it when its object is active and it is enabled.</summary>
    public static void Activate(Component c)
    {
        if (c.IsDestroyed || c.Owner.IsTemplate) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", c.Awake);
            if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Guard(c, "OnEnable", c.OnEnable);
        }
    }

    public static void Deactivate(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Guard(c, "OnDisable", c.OnDisable);
    }

    /// <summary>Called when an object's active-in-hierarchy state flips; walks the subtree that flips with it.</summary>
    public static void HierarchyActivationChanged(SceneObject obj, bool nowActive)
    {
        if (obj.IsTemplate) return;
        if (nowActive) ActivateTree(obj);
        else DeactivateTree(obj, isRoot: true);
    }

    private static void ActivateTree(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var c in obj.Components.ToArray())
        {
            Activate(c);
            if (!obj.ActiveInHierarchy) return; // a handler switched the object off again
        }
        foreach (var child in obj.Transform.Children.ToArray()) ActivateTree(child.Owner);
    }

    /// <summary>Disables a subtree that just went inactive; <paramref name="isRoot"/> is the object that flipped
    /// (its own flag may already be off), below it only objects that were active themselves were enabled.</summary>
    private static void DeactivateTree(SceneObject obj, bool isRoot)
    {
        if ((!isRoot && !obj.ActiveSelf) || obj.IsDestroyed) return;
        foreach (var child in obj.Transform.Children.ToArray()) DeactivateTree(child.Owner, isRoot: false);
        var rt = EngineRuntime.Current;
        foreach (var c in obj.Components.ToArray())
        {
            rt.Routines.StopAll(c);
            Deactivate(c);
        }
    }

    /// <summary>Destroys an object tree now: disable, destroy callbacks, detach.</summary>
    public static void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var rt = EngineRuntime.Current;
        if (obj.ActiveInHierarchy) DeactivateTree(obj, isRoot: true);
        MarkDestroyed(obj, rt);
        var parent = obj.Transform.Parent;
        if (parent != null) parent.RemoveChildUnchecked(obj.Transform);
        else if (obj.KeptAcrossLoads) rt.Scenes.Persistent.Remove(obj);
        else obj.Scene?.RemoveRoot(obj);
    }

    private static void MarkDestroyed(SceneObject obj, EngineRuntime rt)
    {
        foreach (var child in obj.Transform.Children.ToArray()) MarkDestroyed(child.Owner, rt);
        foreach (var c in obj.Components.ToArray()) DestroyComponentCore(c, rt, alreadyDisabled: true);
        obj.IsDestroyed = true;
        obj.PendingDestroy = false;
        rt.Tweens.CancelDestroyed(obj);
    }

    public static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        var rt = EngineRuntime.Current;
        DestroyComponentCore(c, rt, alreadyDisabled: false);
        c.Owner.RemoveComponentEntry(c);
    }

    private static void DestroyComponentCore(Component c, EngineRuntime rt, bool alreadyDisabled)
    {
        if (c.IsDestroyed) return;
        rt.Routines.StopAll(c);
        rt.Scheduler.CancelAll(c);
        if (!alreadyDisabled) Deactivate(c);
        if (c.Awoken) Guard(c, "OnDestroy", c.OnDestroy);
        c.IsDestroyed = true;
        c.PendingDestroy = false;
        rt.Registry.Remove(c);
    }

    /// <summary>Runs a lifecycle method; an exception is logged and never escapes into the frame loop.</summary>
    public static void Guard(Component c, string step, Action call)
    {
        try { call(); }
        catch (Exception ex) { Report(c, step, ex); }
    }

    /// <summary>Logs an exception a lifecycle method of <paramref name="c"/> threw in <paramref name="step"/>.</summary>
    public static void Report(Component c, string step, Exception ex) =>
        Log.Exception($"{c.GetType().Name}.{step} on '{SafeName(c)}'", ex);

    private static string SafeName(Component c)
    {
        try { return c.Owner.Name; } catch { return "?"; }
    }
}
