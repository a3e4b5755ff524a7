using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Screens;

/// <summary>The notification overlay that announces the next tournament after one was won.</summary>
public class NotificationScreen : ScreenBase
{
    /// <summary>True while a notification overlay is shown.</summary>
    public static bool NotificationActive { get => GameSession.Current.NotificationActive; set => GameSession.Current.NotificationActive = value; }

    /// <summary>Played when shown; the game's win sting unless the layout sets another.</summary>
    public object? WinSound = GameSounds.WinSting;

    /// <summary>The text that shows the next tournament's name.</summary>
    public UiText? label;

    /// <summary>Shown by the main menu when a notification waits.</summary>
    public override void OnShow()
    {
        base.OnShow();
        GameSounds.Play(WinSound);
        Observer.Change("Notification", 2);
        if (label != null) label.Text = GameStats.GetNewNotification();
        GameState.currentState = State.Notification;
        NotificationActive = true;
    }

    /// <summary>Hidden by the main menu.</summary>
    public override void OnHide()
    {
        base.OnHide();
        NotificationActive = false;
    }

    /// <summary>Every screen step: Back dismisses it.</summary>
    public override void DoFixedUpdate()
    {
        if (BackButton.WentDown(State.Notification)) GoBack();
    }

    /// <summary>Clears the waiting flag first (so it does not come back), then asks the main menu to close it.</summary>
    public void GoBack()
    {
        GameStats.SetNewNotificationAvailable(false);
        GameFlow.Notification(false);
    }
}
