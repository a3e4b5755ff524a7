using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// A debug switch for scripted runs: with the environment variable KNOCKOUT_AUTOPLAY=1 (or "both") the computer plays
/// player 1's side of every fight at a high input frequency, so a scripted run can play a ladder fight to its end
/// without a person at the keys. Off by default.
/// </summary>
public sealed class LadderAutoplay : Component
{
    /// <summary>The environment variable that switches autoplay on ("1").</summary>
    public const string Variable = "KNOCKOUT_AUTOPLAY";

    /// <summary>Input frequency of the computer playing player 1.</summary>
    public float inputFrequency = 0.95f;

    /// <summary>True when the environment asks for autoplay.</summary>
    public static bool Requested => KnockoutLeague.Game.Versus.VersusAutoplay.Plays(1);

    /// <inheritdoc />
    protected override void Start() => Log.Warning($"{Variable}=1: the computer plays player 1");

    /// <inheritdoc />
    protected override void Update()
    {
        // The mode starters hand player 1 back to the keys; between the start and the first fixed step of the
        // fight the side is taken over again, and its frequency is kept high for the whole fight.
        if (!FightController.GetCPU(1)) FightController.SetCPU(1, true);
        FightController.GetRandomAI(1).inputFrequency = inputFrequency;
    }
}
