namespace KnockoutLeague.Fighting;

/// <summary>The configuration front: the configuration record, the game mode and the seeds of the games begun.</summary>
internal sealed class FightSetup
{
    private readonly FightSession state;

    /// <summary>A front over one runtime's session.</summary>
    public FightSetup(FightSession state) => this.state = state;

    /// <summary>The configuration record.</summary>
    public FightConfig Config { get => state.Config; set => state.Config = value; }
    /// <summary>The current game mode.</summary>
    public GameMode GameMode { get => state.GameMode; set => state.GameMode = value; }
    /// <summary>Seed of the next game.</summary>
    public ulong Seed { get => state.Seed; set => state.Seed = value; }

    /// <summary>The seed of a game that begins now: the current <see cref="Seed"/>, which moves on to the next one.</summary>
    public ulong TakeSeed()
    {
        ulong taken = state.Seed;
        state.Seed = FightSeeds.Next(taken);
        return taken;
    }
}
