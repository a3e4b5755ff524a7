using System.Numerics;
using KnockoutLeague.Engine;

/// <summary>
/// Sizes its element to cover the whole screen in canvas units, whatever the window's shape: the canvas scale is
/// worked out as the canvas does (a logarithmic blend of the width and height ratios by the match).
/// </summary>
public sealed class PanelScaler : Component
{
    /// <summary>The logarithm's base of the blend.</summary>
    public float kLogBase = 2;
    /// <summary>Kept for the layouts; not used.</summary>
    public float delta = 1;
    /// <summary>0: match the width, 1: the height.</summary>
    public float m_MatchWidthOrHeight = 1;
    /// <summary>The canvas whose reference resolution is used; found in the scene when unset.</summary>
    public UiCanvas? canvasScaler;

    /// <summary>The blend between width and height.</summary>
    public float MatchWidthOrHeight { get => m_MatchWidthOrHeight; set => m_MatchWidthOrHeight = value; }

    /// <summary>See <see cref="delta"/>.</summary>
    public float Delta { get => delta; set => delta = value; }

    /// <summary>Every frame: covers the screen.</summary>
    protected override void Update()
    {
        canvasScaler ??= Owner.GetComponentInParent<UiCanvas>() ?? SceneObject.FindComponent<UiCanvas>();
        if (canvasScaler == null || Owner.Transform is not UiRect rect) return;
        var rt = EngineRuntime.Current;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = CoverSize(rt.ScreenWidth, rt.ScreenHeight, canvasScaler.ReferenceResolution);
    }

    /// <summary>The size, in canvas units, of a <paramref name="w"/> × <paramref name="h"/> screen on a canvas of that reference.</summary>
    public Vector2 CoverSize(float w, float h, Vector2 reference)
    {
        if (w <= 0 || h <= 0 || reference.X <= 0 || reference.Y <= 0 || kLogBase <= 0 || kLogBase == 1) return new Vector2(w, h);
        var p = Lerp(MathF.Log(reference.X / w, kLogBase), MathF.Log(reference.Y / h, kLogBase), m_MatchWidthOrHeight);
        var s = MathF.Pow(kLogBase, p);
        return new Vector2(w * s, h * s);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
