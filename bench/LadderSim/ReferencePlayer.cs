using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// A player who stands in for a person on player 1's side of ladder fights: one of the human-like players, built
/// afresh for every fight from the fight's seed so that a seed replays the whole fight, or the computer at an input
/// frequency.
/// </summary>
/// <param name="Name">Short name for tables and plots.</param>
/// <param name="Style">The human-like style, or null for the computer.</param>
/// <param name="ComputerFrequency">The computer's input frequency when neither a style nor a script is given.</param>
/// <param name="Script">A scripted strategy's controls, made afresh for each fight, or null.</param>
public sealed record ReferencePlayer(string Name, HumanStyle? Style, float ComputerFrequency = 0.5f, Func<Func<Match, FighterInput>>? Script = null)
{
    /// <summary>The careful player the ladder is tuned for.</summary>
    public static ReferencePlayer Careful { get; } = new("careful", HumanStyle.Careful);

    /// <summary>The clumsy newcomer, who must still beat the first opponent of tournament 1.</summary>
    public static ReferencePlayer Clumsy { get; } = new("clumsy", HumanStyle.Clumsy);

    /// <summary>The computer standing in for the player at an input frequency.</summary>
    public static ReferencePlayer Computer(float frequency) => new($"computer {frequency:0.00}", null, frequency);

    /// <summary>Plays one fight of this player against an opponent; true when the player wins.</summary>
    public bool Wins(MatchRules rules, FighterStats player, FighterStats opponent, float opponentFrequency, ulong seed)
    {
        if (Script is not null)
            return HeadlessMatchRunner.Run(rules, player, Script(), opponent, opponentFrequency, seed).Winner == FighterSide.Player1;
        if (Style is null)
            return HeadlessMatchRunner.Run(rules, player, ComputerFrequency, opponent, opponentFrequency, seed).Winner == FighterSide.Player1;
        // The player's own dice follow from the fight's seed but never repeat the computer's.
        var human = new HumanLikePlayer(Style, new SimRandom(seed * 0x9E3779B97F4A7C15UL + 0x51CE));
        return HeadlessMatchRunner.Run(rules, player, m => human.Think(m, FighterSide.Player1), opponent, opponentFrequency, seed).Winner
            == FighterSide.Player1;
    }
}
