using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The camera fade: a full-screen colour whose opacity moves to 1 (fade out) or 0 (fade in) over a
/// time in real seconds, then runs a completion callback. Zero-length fades complete at once. The fade is
/// the current runtime's (kept in its <see cref="FightSession"/>).
/// </summary>
public static class CameraFade
{
    private static FadeState State => FightSession.Current.Fade;

    /// <summary>The opacity of the fade colour now.</summary>
    public static float Alpha => State.Alpha;
    /// <summary>True while a fade runs.</summary>
    public static bool IsFading => State is var f && f.Duration > 0 && f.Elapsed < f.Duration;

    /// <summary>Fades to a colour over <paramref name="seconds"/>, then calls <paramref name="done"/>.</summary>
    public static void FadeOut(Color color, float seconds, Action? done = null)
    {
        State.Color = color;
        StartFade(1, seconds, done);
    }

    /// <summary>Fades back from the colour over <paramref name="seconds"/>, then calls <paramref name="done"/>.</summary>
    public static void FadeIn(float seconds, Action? done = null) => StartFade(0, seconds, done);

    /// <summary>Fades from the current opacity to a given one (0..1) with a colour.</summary>
    public static void StartAlphaFade(Color color, float toAlpha, float seconds, Action? done = null)
    {
        State.Color = color;
        StartFade(Math.Clamp(toAlpha, 0, 1), seconds, done);
    }

    /// <summary>Advances the fade; called every frame by the controller's loop.</summary>
    public static void Tick(float realDelta)
    {
        var fade = State;
        if (fade.Duration <= 0) return;
        fade.Elapsed += realDelta;
        float t = Math.Clamp(fade.Elapsed / fade.Duration, 0, 1);
        fade.Alpha = fade.From + (fade.To - fade.From) * t;
        if (t >= 1) Complete(fade);
    }

    /// <summary>The fade colour (its opacity is <see cref="Alpha"/>).</summary>
    public static Color Color => State.Color;

    private static void StartFade(float to, float seconds, Action? done)
    {
        var fade = State;
        // A fade that replaces a running one still runs the replaced one's callback, so no switch is lost.
        Action? previous = fade.Done;
        fade.Done = null;
        previous?.Invoke();
        fade.From = fade.Alpha; fade.To = to; fade.Elapsed = 0; fade.Done = done;
        fade.Duration = float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        if (fade.Duration == 0) { fade.Alpha = to; Complete(fade); }
    }

    private static void Complete(FadeState fade)
    {
        fade.Alpha = fade.To;
        fade.Duration = 0;
        Action? done = fade.Done;
        fade.Done = null;
        if (done is not null) FightController.Guard(done, "fade callback");
    }
}
