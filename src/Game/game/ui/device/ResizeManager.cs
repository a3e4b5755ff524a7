using System.Numerics;
using KnockoutLeague.Engine;

/// <summary>Scales its object uniformly by the screen's shape: one value per shape from 4:3 to wider than 16:9.</summary>
public sealed class ResizeManager : Component
{
    /// <summary>Up to 1.4 (4:3).</summary>
    public float res4x3 = 1;
    /// <summary>Up to 1.5 (3:2).</summary>
    public float res3x2 = 1;
    /// <summary>Up to 1.6 (16:10).</summary>
    public float res16x10 = 1;
    /// <summary>Up to 1.8 (16:9).</summary>
    public float res16x9 = 1;
    /// <summary>Wider.</summary>
    public float resX = 0.85f;

    /// <summary>The scale for a screen of width over height <paramref name="r"/>.</summary>
    public float ScaleFor(float r) => r <= 1.4f ? res4x3 : r <= 1.5f ? res3x2 : r <= 1.6f ? res16x10 : r <= 1.8f ? res16x9 : resX;

    /// <summary>When enabled: sets the scale for the screen now.</summary>
    protected override void OnEnable()
    {
        var rt = EngineRuntime.Current;
        if (rt.ScreenHeight <= 0) return;
        var s = ScaleFor((float)rt.ScreenWidth / rt.ScreenHeight);
        Owner.Transform.LocalScale = new Vector3(s, s, s);
    }
}
