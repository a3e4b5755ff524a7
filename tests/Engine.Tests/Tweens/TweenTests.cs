/*
 * Checks that tweens follow host time, stop on request and end with their target, and that the
 * easing curve has the right shape. Tweens are started through the static Tweens class with a
 * scene object or transform as target, and that target is later the key for cancelling or querying
 * them. Nothing moves until the host steps.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tween_waits_for_its_delay_then_reaches_its_end_and_completes_once()
    {
        var obj = new SceneObject("o");
        var value = -1f;
        var completions = 0;
        Tweens.Float(obj, 0, 10, 1f, v => value = v).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completions++);
        host.StepSeconds(0.4f);
        // The setter is not called during the delay, not even with the start value 0.
        Assert.Equal(-1f, value);
        host.StepSeconds(0.6f);
        // After 1.0 second, less 0.5 of delay, the tween is half done, so about 5 of 10; the range
        // allows for frame rounding.
        Assert.InRange(value, 4f, 6f); // half-way through the tween after its delay
        host.StepSeconds(1f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Cancelling_a_target_stops_all_its_tweens_where_they_are()
    {
        var obj = new SceneObject("o");
        Tweens.Scale(obj.Transform, 2f, 1f).SetEase(Ease.Linear);
        Tweens.MoveLocal(obj.Transform, new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        // Cancel returns how many tweens it stopped: the scale and the move share this transform.
        Assert.Equal(2, Tweens.Cancel(obj.Transform));
        var scale = obj.Transform.LocalScale;
        host.StepSeconds(1f);
        Assert.Equal(scale, obj.Transform.LocalScale);
        Assert.InRange(obj.Transform.LocalPosition.X, 40, 60);
        Assert.False(Tweens.IsTweening(obj.Transform));
    }

    [Fact]
    public void Ease_out_back_overshoots_and_settles_on_the_end_value()
    {
        var peak = Enumerable.Range(0, 101).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f));
        Assert.True(peak > 1.05f);
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBack, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, 0f), 5);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_without_touching_it()
    {
        var obj = new SceneObject("o");
        Tweens.Rotate(obj.Transform, 90, 1f);
        host.Step();
        SceneObject.Destroy(obj);
        host.Step();
        Assert.False(Tweens.IsTweening(obj.Transform));
    }
}
