using KnockoutLeague.Engine;
using KnockoutLeague.Game;

/// <summary>
/// The player's progress: tournament entered last, ladder stage and opponents per tournament, chosen fighters,
/// lifetime counters and the pending notification. Every value but the play mode lives in the preference store and
/// is read anew on every query; each write reaches disk at the end of the frame that made it. The in-memory part
/// (play mode, bracket names) is the current runtime's, kept in its <see cref="GameSession"/>.
/// </summary>
public static class GameStats
{
    /// <summary>In-memory mirror of the fighter names written through <see cref="SetPlayer"/> (bracket variant).</summary>
    public static Dictionary<string, int> player => GameSession.Current.Player;

    /// <summary>The fighter names written through <see cref="SetPlayer"/>, in first-write order.</summary>
    public static List<string> Keys => GameSession.Current.PlayerKeys;

    /// <summary>The play mode; set by the main menu before a mode is entered.</summary>
    public static Mode gameMode { get => GameSession.Current.GameMode; set => GameSession.Current.GameMode = value; }

    /// <summary>The play mode as its integer value.</summary>
    public static int GetGameMode() => (int)gameMode;

    /// <summary>Sets the play mode from its integer value; called by the main menu.</summary>
    public static void SetGameMode(int mode) => gameMode = (Mode)mode;

    /// <summary>The tournament the player entered last (1..3); 1 on a fresh install.</summary>
    public static int GetTournamentNumber() => Preferences.GetInt("TournamentNumber", 1);

    /// <summary>Stores the tournament the player enters; called by the main menu.</summary>
    public static void SetTournamentNumber(int value) => Preferences.SetInt("TournamentNumber", value);

    /// <summary>Ladder position of the next opponent of <paramref name="tournament"/> (= opponents beaten).</summary>
    public static int GetStageNumber(int tournament) => Preferences.GetInt(tournament + "Stage", 0);

    /// <summary>Stores the stage number; called by the fight result handler.</summary>
    public static void SetStageNumber(int tournament, int value) => Preferences.SetInt(tournament + "Stage", value);

    /// <summary>The stage number the ladder last showed.</summary>
    public static int GetStagePreviousNumber(int tournament) => Preferences.GetInt(tournament + "PreviousStage", 0);

    /// <summary>Stores the stage number the ladder shows now; called by the ladder's scroll view.</summary>
    public static void SetStagePreviousNumber(int tournament, int value) => Preferences.SetInt(tournament + "PreviousStage", value);

    /// <summary>Index in the engine's character list of the opponent at ladder position <paramref name="i"/>.</summary>
    public static int GetTournamentComparable(int tournament, int i) => Preferences.GetInt(tournament + "Compare" + i, 0);

    /// <summary>Stores the opponent <paramref name="j"/> at ladder position <paramref name="i"/>; called when a ladder is drawn.</summary>
    public static void SetTournamentComparable(int tournament, int i, int j) => Preferences.SetInt(tournament + "Compare" + i, j);

    /// <summary>True when the opponent at position <paramref name="i"/> has been beaten (stored value exactly 1).</summary>
    public static bool GetTournamentEnemyPlayer(int tournament, int i) => Preferences.GetInt(tournament + "Player" + i, 0) == 1;

    /// <summary>Marks (1) or clears (0) the opponent at position <paramref name="i"/> as beaten.</summary>
    public static void SetTournamentEnemyPlayer(int tournament, int i, int stateLose) => Preferences.SetInt(tournament + "Player" + i, stateLose);

    /// <summary>True when the player has lost in <paramref name="tournament"/> (stored value exactly 1).</summary>
    public static bool GetTournamentPlayer(int tournament) => Preferences.GetInt(tournament + "Player", 0) == 1;

    /// <summary>Marks (1) or clears (0) the player as beaten in <paramref name="tournament"/>.</summary>
    public static void SetTournamentPlayer(int tournament, int stateLose) => Preferences.SetInt(tournament + "Player", stateLose);

    /// <summary>The state of <paramref name="tournament"/>; <see cref="TournamentState.NotPlayed"/> when never written.</summary>
    public static TournamentState GetTournamentState(int tournament) =>
        (TournamentState)Preferences.GetInt("TournamentState" + tournament, (int)TournamentState.NotPlayed);

    /// <summary>Stores the state of <paramref name="tournament"/>.</summary>
    public static void SetTournamentState(int tournament, TournamentState state) =>
        Preferences.SetInt("TournamentState" + tournament, (int)state);

    /// <summary>Opponents of a tournament: 15 for 3, 10 for 2, 5 for any other number.</summary>
    public static int GetNumberOfEnemy(int tournament) => tournament switch
    {
        3 => 15,
        2 => 10,
        _ => 5,
    };

    /// <summary>
    /// Resets a tournament's ladder (beaten marks, stage numbers, the player's mark, the state); the drawn opponents
    /// stay and are overwritten by the next ladder. Called when the result overlay is closed.
    /// </summary>
    public static void ClearTournament(int tournament)
    {
        for (var i = 0; i < GetNumberOfEnemy(tournament); i++)
            SetTournamentEnemyPlayer(tournament, i, 0);
        SetStageNumber(tournament, 0);
        SetStagePreviousNumber(tournament, 0);
        SetTournamentPlayer(tournament, 0);
        SetTournamentState(tournament, TournamentState.NotPlayed);
    }

    /// <summary>The chosen fighter (index in the engine's player fighters) for the current mode; 0 in training.</summary>
    public static int GetCurrentCharacter() => gameMode switch
    {
        Mode.Tournament => Preferences.GetInt("CurrentCharacter" + GetTournamentNumber(), 0),
        Mode.Single => Preferences.GetInt("CurrentCharacter", 0),
        _ => 0,
    };

    /// <summary>Stores the chosen fighter for the current mode (per tournament in tournament mode); nothing in training.</summary>
    public static void SetCurrentCharacter(int value)
    {
        switch (gameMode)
        {
            case Mode.Tournament: Preferences.SetInt("CurrentCharacter" + GetTournamentNumber(), value); break;
            case Mode.Single: Preferences.SetInt("CurrentCharacter", value); break;
        }
    }

    /// <summary>Fights won by the player's fighter over the whole install.</summary>
    public static int GetWinCount() => Preferences.GetInt("WinCount", 0);

    /// <summary>Stores the win count; the fight result handler reads, adds one and writes back.</summary>
    public static void SetWinCount(int value) => Preferences.SetInt("WinCount", value);

    /// <summary>Fights finished over the whole install.</summary>
    public static int GetGameCount() => Preferences.GetInt("GameCount", 0);

    /// <summary>Stores the game count.</summary>
    public static void SetGameCount(int value) => Preferences.SetInt("GameCount", value);

    /// <summary>Fights won without losing a round.</summary>
    public static int GetNoDefeatsCount() => Preferences.GetInt("NoDefeatsWinsCount", 0);

    /// <summary>Stores the flawless-win count.</summary>
    public static void SetNoDefeatsCount(int value) => Preferences.SetInt("NoDefeatsWinsCount", value);

    /// <summary>True while a notification waits to be shown in the main menu (stored value exactly 1).</summary>
    public static bool GetNewNotificationAvailable() => Preferences.GetInt("NewNotificationAvailable", 0) == 1;

    /// <summary>Sets or clears the waiting notification flag.</summary>
    public static void SetNewNotificationAvailable(bool value) => Preferences.SetInt("NewNotificationAvailable", value ? 1 : 0);

    /// <summary>The waiting notification's text: the name of the tournament that follows the one just won.</summary>
    public static string GetNewNotification() => Preferences.GetString("NewNotification", "");

    /// <summary>Stores the notification's text.</summary>
    public static void SetNewNotification(string value) => Preferences.SetString("NewNotification", value);

    /// <summary>The first-play flag; stored inverted, so it is true only when the stored value is 0.</summary>
    public static bool GetFirstPlay() => Preferences.GetInt("FirstPlay", 1) == 0;

    /// <summary>Stores the first-play flag inverted (0 for true, 1 for false).</summary>
    public static void SetFirstPlay(bool value) => Preferences.SetInt("FirstPlay", value ? 0 : 1);

    /// <summary>Knockout-bracket variant: stores the last bracket round fighter <paramref name="name"/> reached.</summary>
    public static void SetPlayer(string name, int value)
    {
        if (player.ContainsKey(name))
        {
            player[name] = value;
        }
        else
        {
            player.Add(name, value);
            if (!Keys.Contains(name)) Keys.Add(name);
        }
        Preferences.SetInt(name, value);
    }

    /// <summary>Knockout-bracket variant: the last bracket round fighter <paramref name="name"/> reached (0 when never written).</summary>
    public static int GetPlayer(string name)
    {
        if (!player.ContainsKey(name)) player.Add(name, 0);
        return Preferences.GetInt(name, 0);
    }
}
