using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// Brings an overlay's panel in each time it is shown: the panel grows from <see cref="FromScale"/> with an
/// ease-out-back overshoot while the overlay's group fades in. Runs on real time, so it also plays while the game
/// is paused; only the drawing scales, the layout and the pointer see the panel in place at once.
/// </summary>
public sealed class OverlayEntrance : Component, IUiVisualScale
{
    /// <summary>Seconds of the entrance.</summary>
    public float duration = 0.3f;

    /// <summary>The panel's drawing scale when the entrance begins.</summary>
    public float FromScale = 0.8f;

    /// <summary>The group faded in with the panel (the dimmed backdrop and everything on it); optional.</summary>
    public UiGroup? Fade;

    private float scale = 1f;

    /// <inheritdoc />
    public float VisualScale => scale;

    /// <summary>When shown: starts the entrance from the beginning.</summary>
    protected override void OnEnable()
    {
        Tweens.Cancel(this);
        var seconds = float.IsFinite(duration) && duration > 0 ? duration : 0.3f;
        scale = FromScale;
        Tweens.Float(this, FromScale, 1f, seconds, v => scale = v).SetEase(Ease.OutBack).SetRealTime();
        if (Fade != null)
        {
            var group = Fade;
            group.Alpha = 0f;
            Tweens.Float(this, 0f, 1f, seconds * 0.6f, v => group.Alpha = v).SetEase(Ease.OutQuad).SetRealTime();
        }
    }

    /// <summary>When hidden: ends the entrance where it would have landed.</summary>
    protected override void OnDisable()
    {
        Tweens.Cancel(this);
        scale = 1f;
        if (Fade != null) Fade.Alpha = 1f;
    }
}
