using System.Numerics;
using KnockoutLeague.Engine;

/// <summary>
/// A panel that the hub opens and closes: shown (opaque, interactable, blocking input, sliding in with a small
/// overshoot) when a (key, group) pair names its key in its group, hidden otherwise. Listens only while enabled.
/// </summary>
public class ObserverPanel : Component
{
    /// <summary>The key that opens the panel.</summary>
    public string key = "";

    /// <summary>The group the panel listens to.</summary>
    public int group;

    /// <summary>Open when the screen starts.</summary>
    public bool startOpen;

    /// <summary>Seconds of the opening and closing fade.</summary>
    public float time = 0.25f;

    /// <summary>Canvas units the panel slides from while opening (0 for none).</summary>
    public Vector2 slideFrom;

    private UiGroup? panel;
    private Vector2 home;
    private bool homeKnown;

    /// <summary>True while open.</summary>
    public bool IsOpen { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        panel = Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        Apply(startOpen, animate: false);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Observer.ChangeEvent += Change;

    /// <inheritdoc />
    protected override void OnDisable() => Observer.ChangeEvent -= Change;

    /// <summary>The hub handler: opens on this panel's key, closes on any other key of its group.</summary>
    public void Change(string Key, int Group)
    {
        if (Group != group) return;
        Apply(Key == key, animate: true);
    }

    private void Apply(bool open, bool animate)
    {
        if (panel == null) return;
        var rect = Owner.Transform as UiRect;
        if (rect != null && !homeKnown) { home = rect.AnchoredPosition; homeKnown = true; }
        var wasOpen = IsOpen;
        IsOpen = open;
        panel.Interactable = open;
        panel.BlocksInput = open;
        Tweens.Cancel(panel);
        if (!animate || time <= 0)
        {
            panel.Alpha = open ? 1 : 0;
            return;
        }
        Tweens.Alpha(panel, open ? 1 : 0, time).SetRealTime();
        if (open && !wasOpen && rect != null && slideFrom != Vector2.Zero)
        {
            Tweens.Cancel(rect);
            var from = home + slideFrom;
            var to = home;
            rect.AnchoredPosition = from;
            Tweens.Float(rect, 0, 1, time, k => rect.AnchoredPosition = Vector2.Lerp(from, to, k)).SetEase(Ease.OutBack).SetRealTime();
        }
    }
}
