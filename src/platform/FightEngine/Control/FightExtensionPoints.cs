namespace KnockoutLeague.Fighting;

/// <summary>The places where the game plugs its own behaviour into the engine: clock, battle handlers, translations, audio.</summary>
internal sealed class FightExtensionPoints
{
    private readonly FightSession state;

    /// <summary>A front over one runtime's session.</summary>
    public FightExtensionPoints(FightSession state) => this.state = state;

    /// <summary>The round clock the engine drives.</summary>
    public IRoundTimer RoundTimer { get => state.RoundTimer; set => state.RoundTimer = value; }
    /// <summary>The game's battle-screen behaviour.</summary>
    public IBattleHandlers BattleHandlers { get => state.BattleHandlers; set => state.BattleHandlers = value; }
    /// <summary>The translation of announcements.</summary>
    public IBattleTextTranslator BattleTextTranslator { get => state.BattleTextTranslator; set => state.BattleTextTranslator = value; }
    /// <summary>The translation of the engine's own labels.</summary>
    public Func<string, string> LabelTranslator { get => state.LabelTranslator; set => state.LabelTranslator = value; }
    /// <summary>Where music and sounds go.</summary>
    public IFightAudio Audio { get => state.Audio; set => state.Audio = value; }
}
