using System.Collections;
using KnockoutLeague.Engine;

/// <summary>Switches its objects on after the number of seconds of game time that the remote document gives.</summary>
public sealed class AcsTimer : AcsBaseBehaviour
{
    /// <summary>The objects.</summary>
    public SceneObject[] obj = [];

    private Routine? waiting;

    /// <inheritdoc />
    public override void SetValue(string acsKey)
    {
        if (Value(acsKey) is not { } value) return;
        int seconds = value.AsInt;
        if (seconds < 0)
        {
            Log.Warning("AcsTimer on '" + Owner.Name + "': offers/config/" + acsKey + " is " + seconds + "; the objects come at once");
            seconds = 0;
        }

        StopRoutine(waiting);
        waiting = StartRoutine(ShowAfter(seconds));
    }

    private IEnumerator ShowAfter(int seconds)
    {
        yield return Wait.Seconds(seconds);
        waiting = null;
        foreach (SceneObject? o in obj) o?.SetActive(true);
    }
}
