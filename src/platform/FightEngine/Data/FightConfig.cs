namespace KnockoutLeague.Fighting;

/// <summary>
/// The engine's configuration record: who fights, where, for how many rounds, who the computer
/// controls, the character lists, the screens and the language settings.
/// </summary>
public sealed class FightConfig
{
    /// <summary>Player 1's fighter of the next or running game.</summary>
    public CharacterInfo? player1Character;
    /// <summary>Player 2's fighter of the next or running game.</summary>
    public CharacterInfo? player2Character;
    /// <summary>Player 1's fighter of the education fight.</summary>
    public CharacterInfo? p1CharaterEducationMode;
    /// <summary>Player 2's fighter of the education fight.</summary>
    public CharacterInfo? p2CharaterEducationMode;
    /// <summary>Player 1's fighter of the tournament fight.</summary>
    public CharacterInfo? p1CharaterTournamentMode;
    /// <summary>Player 2's fighter of the tournament fight.</summary>
    public CharacterInfo? p2CharaterTournamentMode;
    /// <summary>Player 1's fighter of the single fight.</summary>
    public CharacterInfo? p1CharaterSingleMode;
    /// <summary>Player 2's fighter of the single fight.</summary>
    public CharacterInfo? p2CharaterSingleMode;
    /// <summary>A player-2 fighter parked by the game's layouts.</summary>
    public CharacterInfo? p2CharStorage;

    /// <summary>All arenas, one per tournament at least.</summary>
    public List<StageOptions> stages = new();
    /// <summary>The arena of the next or running game.</summary>
    public StageOptions? selectedStage;
    /// <summary>Rounds and round time.</summary>
    public RoundOptions roundOptions = new();
    /// <summary>The computer controls player 1.</summary>
    public bool p1CPUControl;
    /// <summary>The computer controls player 2.</summary>
    public bool p2CPUControl = true;

    /// <summary>All opponents.</summary>
    public List<CharacterInfo> characters = new();
    /// <summary>The player's fighters.</summary>
    public List<CharacterInfo> yourCharacters = new();
    /// <summary>Opponents of the education fight.</summary>
    public List<CharacterInfo> tutorialCharacters = new();
    /// <summary>First half of the knockout-bracket variant's field.</summary>
    public List<CharacterInfo> tournament1Characters = new();
    /// <summary>Second half of the knockout-bracket variant's field.</summary>
    public List<CharacterInfo> tournament2Characters = new();

    /// <summary>Screens and fades.</summary>
    public GuiOptions guiOptions = new();
    /// <summary>Debug switches.</summary>
    public DebugOptions debugOptions = new();
    /// <summary>Available languages; the first is the reference language.</summary>
    public List<LanguageOptions> languages = new();
    /// <summary>The language in use.</summary>
    public LanguageOptions? selectedLanguage;

    /// <summary>The first language (the reference the game stores names in), or an empty one.</summary>
    public LanguageOptions FirstLanguage => languages.Count > 0 ? languages[0] : selectedLanguage ?? new LanguageOptions();
    /// <summary>The selected language, or the first one when none is selected.</summary>
    public LanguageOptions SelectedLanguage => selectedLanguage ?? FirstLanguage;
}
