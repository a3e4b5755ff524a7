using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The root of a tree of UI elements, drawn as one layer: canvases draw in ascending <see cref="SortingOrder"/>
/// (equal orders in the order they were enabled) and the pointer hits the highest first. A root canvas scales
/// with the window: its rectangle has pivot and anchors at (0,0), spans <see cref="RootSize"/> canvas units and is
/// scaled by <see cref="ScaleFactor"/>, so canvas space maps onto window pixels. A canvas below another UI element
/// only adds its own layer (its sorting order); it does not scale.
/// </summary>
public sealed class UiCanvas : Component, IUiRootSize
{
    private static long enableCounter;

    /// <summary>Layer order; higher canvases draw over lower ones and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// A platform layer above the game (the ad network's screens): it takes the pointer even while the game's input is
    /// held or its UI events are switched off for a screen switch, and those switches never cut short a press on it.
    /// </summary>
    public bool SystemLayer { get; set; }

    public UiScaleMode ScaleMode { get; set; } = UiScaleMode.ScaleWithScreenSize;

    /// <summary>The layout's design size in canvas units; 1280 × 720 by default.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 follows the window's width, 1 its height, values between blend (logarithmically); 1 by default.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Scale of <see cref="UiScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    /// <summary>Window pixels per canvas unit, as of the last refresh (frame start and layout).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units (window size / scale factor).</summary>
    public Vector2 RootSize { get; private set; } = new(1280, 720);

    /// <summary>True when this canvas is the root of its tree (not below another UI element).</summary>
    public bool IsRootCanvas => Owner.Parent?.Transform is not UiRect;

    internal long EnableOrder { get; private set; }

    protected internal override void Awake() => Refresh();

    protected internal override void OnEnable()
    {
        EnableOrder = Interlocked.Increment(ref enableCounter);
        Refresh();
        UiCanvasSystem.Of(EngineRuntime.Current)?.Register(this);
    }

    protected internal override void OnDisable() => UiCanvasSystem.Of(EngineRuntime.Current)?.Unregister(this);

    /// <summary>The scale factor for a window of the given size under this canvas's settings.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (ScaleMode == UiScaleMode.ConstantPixelSize) return ConstantScale > 0 ? ConstantScale : 1f;
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>
    /// Re-reads the window size and places the root rectangle. The event system calls it at frame start and the
    /// layout pass after the late step, so a resized window takes effect within a frame.
    /// </summary>
    public void Refresh()
    {
        if (!IsRootCanvas) return;
        var rt = EngineRuntime.CurrentOrNull;
        var screen = new Vector2(rt?.ScreenWidth ?? 1280, rt?.ScreenHeight ?? 720);
        ScaleFactor = ComputeScaleFactor(screen);
        RootSize = screen / ScaleFactor;
        if (Owner.Transform is not UiRect rect) return;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = RootSize;
        rect.LocalPosition = Vector3.Zero;
        rect.LocalRotation = 0;
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
    }
}
