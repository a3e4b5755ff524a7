namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// How a human-like player plays (<see cref="HumanLikePlayer"/>): how late it sees, how fast it can press, how often it
/// guards what it saw coming and hits back in a recovery, and what it does with a full gauge.
/// </summary>
public sealed record HumanStyle
{
    /// <summary>A careful player: sees a move about 12 steps late, presses at most about six times a second, keeps its
    /// guard up in reach and guards most of what it sees coming, hits back in a recovery it sees, meets a walk-in with
    /// the kick, throws a guard close in front, breaks a throw now and then and keeps the super for an opening.</summary>
    public static HumanStyle Careful { get; } = new()
    {
        Name = "careful",
        Reaction = new ReactionDelay(12f, 3f),
        PressGap = 8,
        DecisionsPerStep = 0.18f,
        GuardChance = 0.85f,
        PunishChance = 0.75f,
        Attacks = 0.3f,
        SuperWhenFull = false,
        GuardsInReach = true,
        Spacing = 0.6f,
        Throws = 0.35f,
        EscapeChance = 0.3f,
    };

    /// <summary>A clumsy newcomer: sees late, walks in and presses punch and kick as fast as it can, seldom guards, never
    /// throws and seldom breaks a throw, never waits for an opening and fires the super the moment the gauge fills,
    /// wherever the foe stands.</summary>
    public static HumanStyle Clumsy { get; } = new()
    {
        Name = "clumsy",
        Reaction = new ReactionDelay(15f, 4f),
        PressGap = 5,
        DecisionsPerStep = 0.3f,
        GuardChance = 0.2f,
        PunishChance = 0f,
        Attacks = 0.9f,
        SuperWhenFull = true,
        EscapeChance = 0.08f,
    };

    /// <summary>A short name for tables.</summary>
    public string Name { get; init; } = "human";
    /// <summary>How late the player sees what its foe starts.</summary>
    public ReactionDelay Reaction { get; init; } = new(12f, 3f);
    /// <summary>The fewest steps between two presses of an attack button.</summary>
    public int PressGap { get; init; } = 8;
    /// <summary>The chance per step, while nothing it saw needs an answer, that the player makes up its mind anew.</summary>
    public float DecisionsPerStep { get; init; } = 0.2f;
    /// <summary>The chance that the player guards an attack it saw coming.</summary>
    public float GuardChance { get; init; } = 0.8f;
    /// <summary>The chance that the player hits back in the recovery of a move it saw miss or be blocked.</summary>
    public float PunishChance { get; init; } = 0.7f;
    /// <summary>The share of its decisions within reach that are attacks (the others guard a moment or step back).</summary>
    public float Attacks { get; init; } = 0.6f;
    /// <summary>The chance that the player meets a foe's walk-in with a kick from just outside the foe's punch (0: never).</summary>
    public float Spacing { get; init; }
    /// <summary>The chance that the player throws a foe it sees standing in guard close in front of it.</summary>
    public float Throws { get; init; }
    /// <summary>The chance per step, once it sees a grab on itself, that the player presses the throw to break it.</summary>
    public float EscapeChance { get; init; } = 0.2f;
    /// <summary>True when the player keeps its guard up while its foe is within reach and it is not attacking.</summary>
    public bool GuardsInReach { get; init; }
    /// <summary>True when the player fires the super as soon as the gauge is full; else it keeps it for an opening.</summary>
    public bool SuperWhenFull { get; init; }
}
