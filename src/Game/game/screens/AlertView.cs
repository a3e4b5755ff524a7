using KnockoutLeague.Engine;
using KnockoutLeague.Game;

namespace DedoRor.Notifications;

/// <summary>
/// The no-connection alert: shows <see cref="WindowNoConnection"/> for <see cref="timeClose"/> seconds of real time
/// each time it is raised. The first one created stays for the whole process; later ones remove themselves.
/// </summary>
public class AlertView : Notification
{
    /// <summary>The one live alert.</summary>
    public static AlertView? instance { get => GameSession.Current.Alert; set => GameSession.Current.Alert = value; }

    /// <summary>Seconds of real time the window stays open after the last show.</summary>
    public float timeClose = 2f;

    /// <summary>The window that is shown; set in the layout.</summary>
    public SceneObject? WindowNoConnection;

    private Routine? closeTimer;

    /// <summary>When created: subscribes, then either becomes the one instance or removes its own object.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (instance != null && Component.IsAlive(instance) && !ReferenceEquals(instance, this))
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads(Owner);
    }

    /// <summary>When destroyed: unsubscribes and frees the instance slot if it held it.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Opens the window and (re)starts the close timer; called on a raised show of this alert's type.</summary>
    public override void Show()
    {
        if (closeTimer != null) StopRoutine(closeTimer);
        closeTimer = StartRoutine(OpenForAWhile());
    }

    /// <summary>Closes the window at once; a running close timer ends by itself.</summary>
    public override void Hide() => WindowNoConnection?.SetActive(false);

    private System.Collections.IEnumerator OpenForAWhile()
    {
        WindowNoConnection?.SetActive(true);
        // Real time, so that the alert also closes while the game is paused.
        yield return Wait.RealSeconds(timeClose);
        WindowNoConnection?.SetActive(false);
        closeTimer = null;
    }
}
