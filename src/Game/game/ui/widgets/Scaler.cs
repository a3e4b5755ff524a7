using System.Collections;
using System.Numerics;
using KnockoutLeague.Engine;

/// <summary>Breathes its target's scale between <see cref="startValue"/> and <see cref="finishValue"/> for ever, one tween each way.</summary>
public sealed class Scaler : IChanger
{
    /// <summary>The resting scale.</summary>
    public Vector3 startValue = Vector3.One;

    /// <summary>The scale at the top of the breath.</summary>
    public Vector3 finishValue = new(1.2f, 1.2f, 1.2f);

    /// <summary>Before the first frame: starts the loop on the target (its own object when unset).</summary>
    protected override void Start()
    {
        gameObjectSelected ??= Owner;
        StartRoutine(Breathe());
    }

    private IEnumerator Breathe()
    {
        var target = gameObjectSelected!.Transform;
        while (true)
        {
            Tweens.Scale(target, finishValue, time).SetEase(easing).SetDelay(delay).SetRealTime(IgnoreTimeScale);
            yield return Pause();
            Tweens.Scale(target, startValue, time).SetEase(easing).SetDelay(delay).SetRealTime(IgnoreTimeScale);
            yield return Pause();
        }
    }

    // Each half waits its own length, on the clock the tween runs on; a zero length still yields a frame.
    private IRoutineWait Pause() =>
        time <= 0 ? Wait.Frames(1) : IgnoreTimeScale ? Wait.RealSeconds(time) : Wait.Seconds(time);
}
