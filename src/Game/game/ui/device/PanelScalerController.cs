using KnockoutLeague.Engine;

/// <summary>
/// Holds its panel scaler at the match and delta it had when it woke, every frame. The per-class values are kept for
/// the layouts; the panel scaler covers every screen shape by itself.
/// </summary>
public sealed class PanelScalerController : Component
{
    /// <summary>Per-class values (not applied).</summary>
    public float iphoneMatch, iphoneDelta, iphoneXMatch = 0.67f, iphoneXDelta, ipadMatch, ipadDelta = 0.065f, amazonMatch, amazonDelta;

    private PanelScaler? panel;
    private float match;
    private float panelDelta;

    /// <summary>When it wakes: remembers the panel scaler's values.</summary>
    protected override void Awake()
    {
        panel = Owner.GetComponent<PanelScaler>();
        if (panel == null) return;
        match = panel.MatchWidthOrHeight;
        panelDelta = panel.Delta;
    }

    /// <summary>Every frame: writes them back.</summary>
    protected override void Update()
    {
        if (panel == null) return;
        panel.MatchWidthOrHeight = match;
        panel.Delta = panelDelta;
    }
}
