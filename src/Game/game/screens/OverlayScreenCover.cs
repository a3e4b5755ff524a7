using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// Keeps an overlay's root over the whole window at the layout's reference size (1280 × 720, matching the
/// window's height). Under a scaling root canvas the overlay simply stretches over it; an overlay that is a root
/// canvas itself scales by its canvas; under a plain UI element (a host that is not a canvas) it places and
/// scales itself like a root canvas would.
/// </summary>
public sealed class OverlayScreenCover : Component
{
    /// <summary>The layout's design height in canvas units.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>When shown: covers the window at once.</summary>
    protected override void OnEnable() => Fit();

    /// <summary>After every step: follows the window's size and the parent's place.</summary>
    protected override void LateUpdate() => Fit();

    /// <summary>Places the root over the window.</summary>
    public void Fit()
    {
        if (Owner.Transform is not UiRect rect) return;
        if (Owner.Parent?.Transform is not UiRect parent) return; // a root canvas of its own scales by itself
        if (HasRootCanvasAbove())
        {
            rect.Stretch();
            rect.LocalScale = Vector3.One;
            return;
        }
        var rt = EngineRuntime.Current;
        float width = Math.Max(1, rt.ScreenWidth), height = Math.Max(1, rt.ScreenHeight);
        var scale = height / ReferenceHeight;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width / scale, height / scale);
        rect.LocalScale = new Vector3(scale, scale, 1);
        rect.LocalRotation = 0;
        var parentRect = parent.Rect;
        rect.AnchoredPosition = parent.WorldToLocal(Vector2.Zero) - new Vector2(parentRect.X, parentRect.Y);
    }

    private bool HasRootCanvasAbove()
    {
        for (var p = Owner.Parent; p != null; p = p.Parent)
            if (p.GetComponent<UiCanvas>() is { IsRootCanvas: true }) return true;
        return false;
    }
}
