using KnockoutLeague.Engine;
using KnockoutLeague.Game;

namespace DedoRor.Notifications;

/// <summary>
/// An alert on the notification channel: any code raises <see cref="ShowNotification"/> or
/// <see cref="HideNotification"/> with a type, and every live component of that type shows or hides itself. The
/// channels are the current runtime's (kept in its <see cref="GameSession"/>).
/// </summary>
public abstract class Notification : Component
{
    /// <summary>Raised to show the alerts of a type; starts with a handler that does nothing.</summary>
    public static Action<NotificationType> ShowNotification
    {
        get => GameSession.Current.ShowNotification;
        set => GameSession.Current.ShowNotification = value;
    }

    /// <summary>Raised to hide the alerts of a type; starts with a handler that does nothing.</summary>
    public static Action<NotificationType> HideNotification
    {
        get => GameSession.Current.HideNotification;
        set => GameSession.Current.HideNotification = value;
    }

    /// <summary>The type this alert answers to; set in the layout.</summary>
    public NotificationType type = NotificationType.NoInternet;

    /// <summary>Shows the alert; called when its type is raised on <see cref="ShowNotification"/>.</summary>
    public abstract void Show();

    /// <summary>Hides the alert; called when its type is raised on <see cref="HideNotification"/>.</summary>
    public abstract void Hide();

    /// <summary>When the object is created: listens on both channels.</summary>
    protected override void Awake()
    {
        ShowNotification += OnShowNotification;
        HideNotification += OnHideNotification;
    }

    /// <summary>When the object is destroyed: stops listening.</summary>
    protected override void OnDestroy()
    {
        ShowNotification = (ShowNotification - OnShowNotification) ?? delegate { };
        HideNotification = (HideNotification - OnHideNotification) ?? delegate { };
    }

    private void OnShowNotification(NotificationType raised)
    {
        if (raised == type) Show();
    }

    private void OnHideNotification(NotificationType raised)
    {
        if (raised == type) Hide();
    }
}
