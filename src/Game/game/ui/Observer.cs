using KnockoutLeague.Game;

/// <summary>
/// The hub through which screens switch their panels and widgets without knowing each other: a (key, group) pair
/// selects the selectors of that group keyed so and deselects the rest; a character record for the information
/// panels; an end-of-game flag. Each event starts with a handler that does nothing, so raising never fails. The
/// handlers are the current runtime's (kept in its <see cref="GameSession"/>).
/// </summary>
public static class Observer
{
    private static GameSession State => GameSession.Current;

    /// <summary>Raised by <see cref="Change"/>; selectors add their handler when enabled.</summary>
    public static event Action<string, int> ChangeEvent
    {
        add => State.Change += value;
        remove => State.Change = (State.Change - value) ?? delegate { };
    }

    /// <summary>Raised by <see cref="ChangeCharacter"/>; the character information panels listen.</summary>
    public static event Action<KnockoutLeague.Fighting.CharacterInfo> ChangeCharacterEvent
    {
        add => State.ChangeCharacter += value;
        remove => State.ChangeCharacter = (State.ChangeCharacter - value) ?? delegate { };
    }

    /// <summary>Raised by <see cref="EndGame"/>; the end screens listen.</summary>
    public static event Action<bool> EndGameEvent
    {
        add => State.EndGame += value;
        remove => State.EndGame = (State.EndGame - value) ?? delegate { };
    }

    /// <summary>Broadcasts a (key, group) pair: the group's selector keyed <paramref name="Key"/> selects itself.</summary>
    public static void Change(string Key, int Group) => State.Change(Key, Group);

    /// <summary>Broadcasts the character that the information panels show.</summary>
    public static void ChangeCharacter(KnockoutLeague.Fighting.CharacterInfo characterInfo) => State.ChangeCharacter(characterInfo);

    /// <summary>Broadcasts the end of a game.</summary>
    public static void EndGame(bool win) => State.EndGame(win);
}
