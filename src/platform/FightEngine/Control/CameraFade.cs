using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The camera fade: a full-screen colour whose opacity moves to 1 (fade out) or 0 (fade in) over a
/// time in real seconds, then runs a completion callback. Zero-length fades complete at once.
/// </summary>
public static class CameraFade
{
    private static float _alpha, _from, _to, _duration, _elapsed;
    private static Color _color = Engine.Color.Black;
    private static Action? _done;

    /// <summary>The opacity of the fade colour now.</summary>
    public static float Alpha => _alpha;
    /// <summary>True while a fade runs.</summary>
    public static bool IsFading => _duration > 0 && _elapsed < _duration;

    /// <summary>Fades to a colour over <paramref name="seconds"/>, then calls <paramref name="done"/>.</summary>
    public static void FadeOut(Color color, float seconds, Action? done = null)
    {
        _color = color;
        StartFade(1, seconds, done);
    }

    /// <summary>Fades back from the colour over <paramref name="seconds"/>, then calls <paramref name="done"/>.</summary>
    public static void FadeIn(float seconds, Action? done = null) => StartFade(0, seconds, done);

    /// <summary>Fades from the current opacity to a given one (0..1) with a colour.</summary>
    public static void StartAlphaFade(Color color, float toAlpha, float seconds, Action? done = null)
    {
        _color = color;
        StartFade(Math.Clamp(toAlpha, 0, 1), seconds, done);
    }

    /// <summary>Advances the fade; called every frame by the controller's loop.</summary>
    public static void Tick(float realDelta)
    {
        if (_duration <= 0) return;
        _elapsed += realDelta;
        float t = Math.Clamp(_elapsed / _duration, 0, 1);
        _alpha = _from + (_to - _from) * t;
        if (t >= 1) Complete();
    }

    /// <summary>The fade colour (its opacity is <see cref="Alpha"/>).</summary>
    public static Color Color => _color;

    /// <summary>Clears any fade (a new controller starts).</summary>
    public static void Reset()
    {
        _alpha = 0; _duration = 0; _done = null;
    }

    private static void StartFade(float to, float seconds, Action? done)
    {
        // A fade that replaces a running one still runs the replaced one's callback, so no switch is lost.
        Action? previous = _done;
        _done = null;
        previous?.Invoke();
        _from = _alpha; _to = to; _elapsed = 0; _done = done;
        _duration = float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        if (_duration == 0) { _alpha = to; Complete(); }
    }

    private static void Complete()
    {
        _alpha = _to;
        _duration = 0;
        Action? done = _done;
        _done = null;
        if (done is not null) FightController.Guard(done, "fade callback");
    }
}
