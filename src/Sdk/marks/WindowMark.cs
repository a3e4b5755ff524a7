/// <summary>
/// A mark that fires each time its object becomes active. It asks in the first late step after, so that the screen it
/// stands on has finished showing (and opened what it opens) before the game decides whether a window may come.
/// A derived mark decides what an activation asks for (<see cref="OnActivated"/>).
/// </summary>
public class WindowMark : Mark
{
    private bool due;

    /// <summary>Fires the mark.</summary>
    public void Show() => SendMark();

    /// <summary>Each activation fires once.</summary>
    protected sealed override void OnEnable() => due = true;

    /// <summary>A pending activation is dropped with the object.</summary>
    protected sealed override void OnDisable() => due = false;

    /// <summary>Fires a pending activation.</summary>
    protected sealed override void LateUpdate()
    {
        if (!due) return;
        due = false;
        OnActivated();
    }

    /// <summary>What a pending activation does, in the late step after it: fires the mark.</summary>
    protected virtual void OnActivated() => Show();
}
