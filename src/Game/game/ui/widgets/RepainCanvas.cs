using System.Collections;
using KnockoutLeague.Engine;

/// <summary>A moment after it is enabled (<see cref="timeDelay"/> seconds of real time), moves its canvas to <see cref="sortOrder"/>.</summary>
public sealed class RepainCanvas : Component
{
    /// <summary>The sorting order to set.</summary>
    public int sortOrder;

    /// <summary>Seconds of real time before it is set.</summary>
    public float timeDelay;

    /// <summary>When enabled: sets the order after the delay.</summary>
    protected override void OnEnable() => StartRoutine(SetLater());

    private IEnumerator SetLater()
    {
        yield return Wait.RealSeconds(timeDelay);
        if (Owner.GetComponent<UiCanvas>() is { } canvas) canvas.SortingOrder = sortOrder;
    }
}
