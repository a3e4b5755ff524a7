namespace DedoRor.Notifications;

/// <summary>What an alert on the notification channel is about.</summary>
public enum NotificationType
{
    NoInternet = 0,
    Load = 1,
}
