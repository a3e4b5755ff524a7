using KnockoutLeague.Engine;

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

    /// <summary>The shown text of an engine label: the translator's answer, or the label itself when it fails or answers nothing.</summary>
    public string Label(string label)
    {
        string? shown;
        try { shown = state.LabelTranslator(label); }
        catch (Exception e)
        {
            Log.Exception($"FightController: the translation of the label '{label}' failed; showing it untranslated", e);
            shown = null;
        }
        return string.IsNullOrEmpty(shown) ? label : shown;
    }
}
