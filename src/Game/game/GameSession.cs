using DedoRor.Notifications;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using LocalizeSpace;

namespace KnockoutLeague.Game;

/// <summary>
/// Everything the game's static fronts keep, owned by one engine runtime: the flow layer's round clock and
/// interrupt events (<see cref="GameFlow"/>), the Back-button states (<see cref="GameState"/>), the progress store's
/// in-memory part (<see cref="GameStats"/>), the UI hub (<see cref="Observer"/>), the
/// notification channels, the dictionary's registration, and the overlays' and scroll views' flags. A new runtime
/// starts with a new session, so a test's host never sees what an earlier one left and nothing is reset by hand.
/// </summary>
internal sealed class GameSession
{
    /// <summary>The session of the current runtime, one of its services (made on first use).</summary>
    public static GameSession Current => EngineRuntime.Current.Services.GetOrAdd(static () => new GameSession());

    // GameFlow: the round clock and the interrupt events.
    public float Timer;
    public int IntTimer;
    public bool PauseTimer;
    // Forwards the game's clock to the engine's timer event, which the engine's battle screen shows.
    public readonly EngineRoundTimer EngineTimerEcho = new();
    public Action<bool>? NoInternet;
    public Action<bool>? Notification;
    public Action<bool, bool, int>? TournamentEnd;
    public Action<bool>? Beggar;
    public Action<float>? TimerSet;

    // GameState: which screen answers Back.
    public State CurrentState = State.Menu;
    public State PreviousState = State.Menu;

    // GameStats: the values that are not in the preference store.
    public Mode GameMode = Mode.Training;
    public readonly Dictionary<string, int> Player = new();
    public readonly List<string> PlayerKeys = new();

    // Observer: each event starts with a handler that does nothing, so raising never fails.
    public Action<string, int> Change = delegate { };
    public Action<CharacterInfo> ChangeCharacter = delegate { };
    public Action<bool> EndGame = delegate { };

    // Notification: the two channels, each starting with a handler that does nothing.
    public Action<NotificationType> ShowNotification = delegate { };
    public Action<NotificationType> HideNotification = delegate { };

    // Localizator: the registered dictionary and the language-changed handlers.
    public ILocalizator? RegisteredDictionary;
    public EventHandler<LanguageChangedArgs> LanguageChanged = delegate { };

    // Where texts and the device language come from when a test sets them.
    public Func<string, string?>? TextOverride;
    public DeviceLanguage? LanguageOverride;

    // The single instances and open flags of the overlays and panels.
    public AlertView? Alert;
    public PersonInformation? PersonInformation;
    public bool BeggarActive;
    public bool NoInternetActive;
    public bool NotificationActive;
    public bool TournamentResultActive;

    // Interstitial places
    public bool FightResultPending;
    public bool InterstitialsOff;
    public bool PagedScrollDragging;
    public bool TournamentScrollDragging;
}
