using KnockoutLeague.Game;

/// <summary>
/// The hub through which screens switch their panels and widgets without knowing each other: a (key, group) pair
/// selects the selectors of that group keyed so and deselects the rest; a character record for the information
/// panels; an end-of-game flag. Each event starts with a handler that does nothing, so raising never fails. The
/// handlers are the current runtime's (kept in its <see cref="GameSession"/>).
/// </summary>
public static class Observer
{
    private static GameSession S => GameSession.Current;

    /// <summary>Raised by <see cref="Change"/>; selectors add their handler when enabled.</summary>
    public static event Action<string, int> ChangeEvent
    {
        add => S.Change += value;
        remove => S.Change = (S.Change - value) ?? delegate { };
    }

    /// <summary>Raised by <see cref="ChangeCharacter"/>; the character information panels listen.</summary>
    public static event Action<KnockoutLeague.Fighting.CharacterInfo> ChangeCharacterEvent
    {
        add => S.ChangeCharacter += value;
        remove => S.ChangeCharacter = (S.ChangeCharacter - value) ?? delegate { };
    }

    /// <summary>Raised by <see cref="EndGame"/>; the end screens listen.</summary>
    public static event Action<bool> EndGameEvent
    {
        add => S.EndGame += value;
        remove => S.EndGame = (S.EndGame - value) ?? delegate { };
    }

    /// <summary>Broadcasts a (key, group) pair: the group's selector keyed <paramref name="Key"/> selects itself.</summary>
    public static void Change(string Key, int Group) => S.Change(Key, Group);

    /// <summary>Broadcasts the character that the information panels show.</summary>
    public static void ChangeCharacter(KnockoutLeague.Fighting.CharacterInfo characterInfo) => S.ChangeCharacter(characterInfo);

    /// <summary>Broadcasts the end of a game.</summary>
    public static void EndGame(bool win) => S.EndGame(win);
}
