using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.UI;

/// <summary>
/// A selector with a selected and a not-selected look of type <typeparamref name="TSettings"/>: applies a look at
/// once when it has no delay, and otherwise cancels the target's tweens and tweens to it after the delay, with its
/// sound played when the delay ends.
/// </summary>
public abstract class Selector<TSettings> : ISelector where TSettings : SelectorSettings, new()
{
    /// <summary>Where the selector starts.</summary>
    public StartState startState = StartState.Complex;

    /// <summary>The selected look.</summary>
    public TSettings SelectSettings = new();

    /// <summary>The not-selected look.</summary>
    public TSettings NotSelectSettings = new();

    private bool started;
    private bool? look;

    /// <inheritdoc />
    public override bool? IsSelected => look ?? (started ? null : StartLook);

    private bool? StartLook => startState switch
    {
        StartState.Complex or StartState.Select => true,
        StartState.NotSelect => false,
        _ => null,
    };

    /// <summary>
    /// When it starts: the target defaults to its own object, then the start look by <see cref="startState"/>,
    /// unless a hub message already changed the look since the selector was enabled (a screen's overlay that is
    /// shown before the screen's first frame): that message is newer than the layout's start look and stands.
    /// </summary>
    protected override void Start()
    {
        Target ??= Owner;
        started = true;
        if (look != null) return;
        look = StartLook;
        switch (startState)
        {
            case StartState.Complex:
                ApplyNow(NotSelectSettings);
                ChangeTo(SelectSettings);
                break;
            case StartState.NotSelect: ApplyNow(NotSelectSettings); break;
            case StartState.Select: ApplyNow(SelectSettings); break;
        }
    }

    /// <inheritdoc />
    public override void Select()
    {
        look = true;
        ChangeTo(SelectSettings);
    }

    /// <inheritdoc />
    public override void NotSelect()
    {
        look = false;
        ChangeTo(NotSelectSettings);
    }

    /// <summary>Changes to the look <paramref name="s"/>, at once or by a tween.</summary>
    protected void ChangeTo(TSettings s)
    {
        var target = Target ?? Owner;
        if (!SceneObject.IsAlive(target)) return;
        if (s.delay <= 0)
        {
            ApplyNow(s);
            GameSounds.Play(s.sound);
        }
        else
        {
            CancelTweensOn(target);
            StartTween(s)?.SetDelay(s.delay).SetEase(s.Easing).SetRealTime(s.IgnoreTimeScale);
            if (s.sound is { } clip)
            {
                const string name = "selector sound";
                CancelInvoke(name);
                if (s.IgnoreTimeScale) InvokeRealTime(name, () => GameSounds.Play(clip), s.delay);
                else Invoke(name, () => GameSounds.Play(clip), s.delay);
            }
        }
        AfterChange(s);
    }

    /// <summary>Applies a look at once.</summary>
    protected abstract void ApplyNow(TSettings s);

    /// <summary>Starts the tween toward a look (its delay, curve and clock are set by the caller); null when nothing to tween.</summary>
    protected abstract Tween? StartTween(TSettings s);

    /// <summary>Runs after every change, tweened or not.</summary>
    protected virtual void AfterChange(TSettings s) { }

    private static void CancelTweensOn(SceneObject target)
    {
        Tweens.Cancel(target);
        Tweens.Cancel(target.Transform);
        foreach (var c in target.Components) Tweens.Cancel(c);
    }
}
