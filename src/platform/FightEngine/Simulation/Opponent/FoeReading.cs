namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// What the computer has seen its foe do over the last <see cref="WindowSteps"/> fighting steps: the moves it started
/// (which, how close, and which followed which), and how much of the time it held its guard. It learns only what its
/// eyes (<see cref="DelayedSight"/>) show, step by step as they come into sight, never the foe's controls. Fed once a
/// seen step by <see cref="Record"/>; a fixed ring of steps, so the same fight always reads the same.
/// </summary>
public sealed class FoeReading
{
    /// <summary>Steps remembered: five seconds at 50 steps a second.</summary>
    public const int WindowSteps = 250;
    /// <summary>Moves in the window before any of them counts as a habit.</summary>
    public const int HabitMoves = 4;
    /// <summary>Share of the window's moves one kind must have to be a habit.</summary>
    public const float HabitShare = 0.7f;

    private readonly sbyte[] moveAt = new sbyte[WindowSteps];
    private readonly sbyte[] previousAt = new sbyte[WindowSteps];
    private readonly int[,] follows = new int[MoveSet.Count, MoveSet.Count];
    private readonly float[] distanceAt = new float[WindowSteps];
    private readonly bool[] guardAt = new bool[WindowSteps];
    private readonly int[] moves = new int[MoveSet.Count];
    private readonly float[] distances = new float[MoveSet.Count];
    private int guardSteps;
    private long steps;
    private MoveKind? last;

    /// <summary>Steps observed, up to <see cref="WindowSteps"/>.</summary>
    public int Observed => (int)Math.Min(steps, WindowSteps);
    /// <summary>Moves the foe started within the window.</summary>
    public int Moves => moves[0] + moves[1] + moves[2];
    /// <summary>The move the foe started in the step just observed, or null.</summary>
    public MoveKind? Started { get; private set; }

    /// <summary>
    /// True when <see cref="Started"/> is what the reading expected before it came: the habit, or the move that has
    /// followed the foe's previous move (see <see cref="Next"/>).
    /// </summary>
    public bool StartedAsExpected { get; private set; }

    /// <summary>Moves of one kind within the window.</summary>
    public int Count(MoveKind kind) => moves[(int)kind];

    /// <summary>The share of the window's moves that were of one kind (0 with no moves).</summary>
    public float Share(MoveKind kind) => Moves == 0 ? 0 : moves[(int)kind] / (float)Moves;

    /// <summary>The mean distance between the fighters' centres at which the foe started moves of one kind (0 with none).</summary>
    public float MeanDistance(MoveKind kind) => moves[(int)kind] == 0 ? 0 : distances[(int)kind] / moves[(int)kind];

    /// <summary>The share of the window's steps in which the foe held a guard or stood in block stun.</summary>
    public float GuardShare => Observed == 0 ? 0 : guardSteps / (float)Observed;

    /// <summary>
    /// The move the foe keeps repeating: at least <see cref="HabitMoves"/> in the window and <see cref="HabitShare"/>
    /// of them; null while its moves are mixed or few.
    /// </summary>
    public MoveKind? Habit
    {
        get
        {
            if (Moves < HabitMoves) return null;
            for (int k = 0; k < 3; k++)
                if (moves[k] >= HabitShare * Moves) return (MoveKind)k;
            return null;
        }
    }

    /// <summary>
    /// The move the foe has made after <paramref name="previous"/> within the window, when it did so at least
    /// <see cref="HabitShare"/> of the (at least two) times; null while what follows is mixed or unseen. A foe who
    /// takes two buttons by turns has a next move though no habit.
    /// </summary>
    public MoveKind? Next(MoveKind previous)
    {
        int row = 0;
        for (int k = 0; k < 3; k++) row += follows[(int)previous, k];
        if (row < 2) return null;
        for (int k = 0; k < 3; k++)
            if (follows[(int)previous, k] >= HabitShare * row) return (MoveKind)k;
        return null;
    }

    /// <summary>Moves in the window from which the foe counts as one who keeps pressing, whatever the buttons.</summary>
    public const int PressingMoves = 10;

    /// <summary>True when the foe started <see cref="PressingMoves"/> or more moves within the window: a masher.</summary>
    public bool Pressing => Moves >= PressingMoves;

    /// <summary>
    /// The attack to be ready for: the expected move, else, against a foe who keeps pressing, its quickest (the punch);
    /// null when the foe shows no pattern.
    /// </summary>
    public MoveKind? Anticipated => Expected ?? (Pressing ? MoveKind.Punch : null);

    /// <summary>The move the reading expects next: what has followed the foe's last move, else its habit; null when it cannot tell.</summary>
    public MoveKind? Expected => (last is { } previous ? Next(previous) : null) ?? Habit;

    /// <summary>Records one step: the move the foe started in it (or null), the distance, and whether it guarded.</summary>
    public void Record(MoveKind? started, float distance, bool guarding)
    {
        StartedAsExpected = started is { } s && (s == Habit || (last is { } l && Next(l) == s));
        int slot = (int)(steps % WindowSteps);
        if (steps >= WindowSteps)
        {
            // The oldest step leaves the window.
            if (moveAt[slot] > 0)
            {
                int old = moveAt[slot] - 1;
                if (previousAt[slot] > 0) follows[previousAt[slot] - 1, old]--;
                moves[old]--;
                distances[old] -= distanceAt[slot];
                if (moves[old] == 0) distances[old] = 0;
            }
            if (guardAt[slot]) guardSteps--;
        }
        moveAt[slot] = (sbyte)(started is { } k ? (int)k + 1 : 0);
        previousAt[slot] = (sbyte)(started is not null && last is { } p ? (int)p + 1 : 0);
        distanceAt[slot] = started is null ? 0 : distance;
        guardAt[slot] = guarding;
        if (started is { } kind)
        {
            moves[(int)kind]++;
            distances[(int)kind] += distance;
            if (last is { } previous) follows[(int)previous, (int)kind]++;
            last = kind;
        }
        if (guarding) guardSteps++;
        steps++;
    }
}
