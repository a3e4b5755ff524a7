using System.Collections;
using KnockoutLeague.Engine;

/// <summary>
/// A row of loading dots: after a pause, each animator in turn plays "PointAnimation", a seventh of the pause apart
/// per place; then the row starts over. Runs on real time, so it moves while the game is paused.
/// </summary>
public sealed class HorisontalLoadingAnimaton : Component
{
    /// <summary>The pause before each round, in seconds.</summary>
    public float timeDelay;

    /// <summary>The dots, in order.</summary>
    public Animator?[] animators = Array.Empty<Animator?>();

    private Routine? running;

    /// <summary>When enabled: starts the rounds.</summary>
    protected override void OnEnable() => running = StartRoutine(Rounds());

    /// <summary>When disabled: stops them.</summary>
    protected override void OnDisable() => running?.Stop();

    private IEnumerator Rounds()
    {
        while (true)
        {
            yield return Wait.RealSeconds(timeDelay);
            if (animators.Length == 0) yield return Wait.Frames(1);
            for (var i = 0; i < animators.Length; i++)
            {
                yield return Wait.RealSeconds(timeDelay * i / 7f);
                if (animators[i] is { } animator && IsAlive(animator)) animator.Play("PointAnimation");
            }
        }
    }
}
