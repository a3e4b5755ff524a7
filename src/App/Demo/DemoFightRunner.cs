using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>Starts the demonstration fight and ends the process a moment after the match is decided.</summary>
public sealed class DemoFightRunner : Component
{
    /// <summary>How long the result stays on screen before the app quits, in real seconds.</summary>
    public const float ResultSeconds = 4f;

    public int Seed;

    protected override void Start()
    {
        Log.Info($"Demo fight with seed {Seed}");
        DemoFight.Start(Seed, (winner, loser) =>
        {
            Log.Info($"Demo fight over: {winner.characterName} beat {loser.characterName}");
            InvokeRealTime("quit", () => EngineRuntime.Current.RequestQuit(0), ResultSeconds);
        });
    }
}
