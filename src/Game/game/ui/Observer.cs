/// <summary>
/// The hub through which screens switch their panels and widgets without knowing each other: a (key, group) pair
/// selects the selectors of that group keyed so and deselects the rest; a character record for the information
/// panels; an end-of-game flag. Each event starts with a handler that does nothing, so raising never fails.
/// </summary>
public static class Observer
{
    private static Action<string, int> changeEvent = delegate { };
    private static Action<KnockoutLeague.Fighting.CharacterInfo> changeCharacterEvent = delegate { };
    private static Action<bool> endGameEvent = delegate { };

    /// <summary>Raised by <see cref="Change"/>; selectors add their handler when enabled.</summary>
    public static event Action<string, int> ChangeEvent
    {
        add => changeEvent += value;
        remove => changeEvent = (changeEvent - value) ?? delegate { };
    }

    /// <summary>Raised by <see cref="ChangeCharacter"/>; the character information panels listen.</summary>
    public static event Action<KnockoutLeague.Fighting.CharacterInfo> ChangeCharacterEvent
    {
        add => changeCharacterEvent += value;
        remove => changeCharacterEvent = (changeCharacterEvent - value) ?? delegate { };
    }

    /// <summary>Raised by <see cref="EndGame"/>; the end screens listen.</summary>
    public static event Action<bool> EndGameEvent
    {
        add => endGameEvent += value;
        remove => endGameEvent = (endGameEvent - value) ?? delegate { };
    }

    /// <summary>Broadcasts a (key, group) pair: the group's selector keyed <paramref name="Key"/> selects itself.</summary>
    public static void Change(string Key, int Group) => changeEvent(Key, Group);

    /// <summary>Broadcasts the character that the information panels show.</summary>
    public static void ChangeCharacter(KnockoutLeague.Fighting.CharacterInfo characterInfo) => changeCharacterEvent(characterInfo);

    /// <summary>Broadcasts the end of a game.</summary>
    public static void EndGame(bool win) => endGameEvent(win);

    /// <summary>Drops every handler but the empty one (a fresh process, for tests).</summary>
    public static void Reset()
    {
        changeEvent = delegate { };
        changeCharacterEvent = delegate { };
        endGameEvent = delegate { };
    }
}
