using KnockoutLeague.Engine;

/// <summary>
/// The game's flow layer on the fighting engine: starts the three play modes, switches to the game's screens with
/// the camera fade, keeps the round timer, and carries the interrupt events through which overlays are opened and
/// closed. Everything runs on the main thread.
/// </summary>
public static class GameFlow
{
    /// <summary>Round time left, in seconds; counted down by the engine's fixed step while not halted.</summary>
    public static float timer;

    /// <summary><see cref="timer"/> truncated toward zero.</summary>
    public static int intTimer;

    /// <summary>True while the round countdown is halted.</summary>
    public static bool pauseTimer;

    /// <summary>Raised with true to open the no-internet overlay, with false when it is dismissed.</summary>
    public static event Action<bool>? OnNoInternet;

    /// <summary>Raised with true by the main menu when a notification waits, with false when it is dismissed.</summary>
    public static event Action<bool>? OnNotification;

    /// <summary>Raised by the ladder when its tournament is won or lost (open), and by the result overlay when closed.</summary>
    public static event Action<bool, bool, int>? OnTournamentEnd;

    /// <summary>Raised with false when the no-internet or the beggar overlay is dismissed.</summary>
    public static event Action<bool>? OnBeggar;

    /// <summary>Raised whenever the round timer is set; the battle screen shows the time.</summary>
    public static event Action<float>? OnTimer;

    /// <summary>Raises <see cref="OnNoInternet"/>.</summary>
    public static void NoInternet(bool open) => OnNoInternet?.Invoke(open);

    /// <summary>Raises <see cref="OnNotification"/>.</summary>
    public static void Notification(bool open) => OnNotification?.Invoke(open);

    /// <summary>Raises <see cref="OnBeggar"/>.</summary>
    public static void Beggar(bool open) => OnBeggar?.Invoke(open);

    /// <summary>Raises <see cref="OnTournamentEnd"/>.</summary>
    public static void TournamentEnd(bool open, bool lose, int place) => OnTournamentEnd?.Invoke(open, lose, place);

    /// <summary>The round time left.</summary>
    public static float GetTimer() => timer;

    /// <summary>Sets the round time left and tells the battle screen; called by the engine.</summary>
    public static void SetTimer(float time)
    {
        timer = time;
        intTimer = (int)time;
        OnTimer?.Invoke(timer);
    }

    /// <summary>Resumes the countdown; called by the engine when a round's fight begins.</summary>
    public static void PlayTimer() => pauseTimer = false;

    /// <summary>Halts the countdown; called by the engine at set-up and at knock-outs.</summary>
    public static void PauseTimer() => pauseTimer = true;

    /// <summary>True when the game clock stands still (time scale 0 or less).</summary>
    public static bool isPaused() => Time.TimeScale <= 0f;

    /// <summary>Drops every handler and resets the timer (a fresh process, for tests).</summary>
    public static void ResetStatics()
    {
        OnNoInternet = null;
        OnNotification = null;
        OnTournamentEnd = null;
        OnBeggar = null;
        OnTimer = null;
        timer = 0;
        intTimer = 0;
        pauseTimer = false;
    }
}
