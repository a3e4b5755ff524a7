using System.Collections;
using KnockoutLeague.Engine;

/// <summary>A blink: tweens the target's colour (or its group's alpha) back and forth for ever.</summary>
public class Miganie : IChanger
{
    /// <summary>The colour at the start of each loop.</summary>
    public Color startColor = new(1f, 1f, 1f, 1f);

    /// <summary>The colour at the turn of each loop.</summary>
    public Color finishColor = new(1f, 1f, 1f, 0.5f);

    /// <summary>Blink the group's alpha instead of the colour.</summary>
    public bool alpha;

    /// <summary>When it starts: the loop begins.</summary>
    protected override void Start()
    {
        gameObjectSelected ??= Owner;
        StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        var forward = true;
        while (true)
        {
            var (from, to) = forward ? (startColor, finishColor) : (finishColor, startColor);
            TweenTo(from, to);
            yield return Pause();
            forward = !forward;
        }
    }

    // The wait follows the tween's clock, so the blink stays in step while the game is paused.
    private IRoutineWait Pause() => IgnoreTimeScale ? Wait.RealSeconds(time) : Wait.Seconds(time);

    private void TweenTo(Color from, Color to)
    {
        var target = gameObjectSelected ?? Owner;
        if (!SceneObject.IsAlive(target)) return;
        Tween? tween = null;
        if (alpha)
        {
            if (target.GetComponent<UiGroup>() is { } group) tween = Tweens.Alpha(group, from.A, to.A, time);
        }
        else if (((UiGraphic?)target.GetComponent<UiImage>() ?? target.GetComponent<UiText>()) is { } graphic)
        {
            tween = Tweens.Color(graphic, from, to, time, c => graphic.Color = c);
        }
        tween?.SetDelay(delay).SetEase(easing).SetRealTime(IgnoreTimeScale);
    }
}
