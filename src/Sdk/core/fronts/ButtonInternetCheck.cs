using DedoRor.Notifications;
using DedoRor.Store;

/// <summary>
/// A button add-on: on every click, when the device has no network path (<see cref="InternetChecker.IsInternetEnabled"/>),
/// it raises the no-internet alert on the notification channel; with a connection it does nothing.
/// </summary>
public sealed class ButtonInternetCheck : AbstractButtonView
{
    /// <inheritdoc />
    protected override void OnButtonClicked()
    {
        if (!InternetChecker.IsInternetEnabled)
        {
            Notification.ShowNotification(NotificationType.NoInternet);
        }
    }
}
