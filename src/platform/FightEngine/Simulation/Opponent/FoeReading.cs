namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// What the computer has seen its foe do over the last <see cref="WindowSteps"/> fighting steps: the moves it started
/// (which, how close, and which followed which), and how much of the time it held its guard. It sees only what is on screen: the foe's
/// fighter and the match's events of the step before; never the foe's controls. Fed once a step by
/// <see cref="Observe"/>; a fixed ring of steps, so the same fight always reads the same.
/// </summary>
public sealed class FoeReading
{
    /// <summary>Steps remembered: five seconds at 50 steps a second.</summary>
    public const int WindowSteps = 250;
    /// <summary>Moves in the window before any of them counts as a habit.</summary>
    public const int HabitMoves = 4;
    /// <summary>Share of the window's moves one kind must have to be a habit.</summary>
    public const float HabitShare = 0.7f;

    private readonly sbyte[] _moveAt = new sbyte[WindowSteps];
    private readonly sbyte[] _previousAt = new sbyte[WindowSteps];
    private readonly int[,] _follows = new int[3, 3];
    private readonly float[] _distanceAt = new float[WindowSteps];
    private readonly bool[] _guardAt = new bool[WindowSteps];
    private readonly int[] _moves = new int[3];
    private readonly float[] _distances = new float[3];
    private int _guardSteps;
    private long _steps;
    private MoveKind? _last;

    /// <summary>Steps observed, up to <see cref="WindowSteps"/>.</summary>
    public int Observed => (int)Math.Min(_steps, WindowSteps);
    /// <summary>Moves the foe started within the window.</summary>
    public int Moves => _moves[0] + _moves[1] + _moves[2];
    /// <summary>The move the foe started in the step just observed, or null.</summary>
    public MoveKind? Started { get; private set; }

    /// <summary>
    /// True when <see cref="Started"/> is what the reading expected before it came: the habit, or the move that has
    /// followed the foe's previous move (see <see cref="Next"/>).
    /// </summary>
    public bool StartedAsExpected { get; private set; }

    /// <summary>Moves of one kind within the window.</summary>
    public int Count(MoveKind kind) => _moves[(int)kind];

    /// <summary>The share of the window's moves that were of one kind (0 with no moves).</summary>
    public float Share(MoveKind kind) => Moves == 0 ? 0 : _moves[(int)kind] / (float)Moves;

    /// <summary>The mean distance between the fighters' centres at which the foe started moves of one kind (0 with none).</summary>
    public float MeanDistance(MoveKind kind) => _moves[(int)kind] == 0 ? 0 : _distances[(int)kind] / _moves[(int)kind];

    /// <summary>The share of the window's steps in which the foe held a guard or stood in block stun.</summary>
    public float GuardShare => Observed == 0 ? 0 : _guardSteps / (float)Observed;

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
                if (_moves[k] >= HabitShare * Moves) return (MoveKind)k;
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
        for (int k = 0; k < 3; k++) row += _follows[(int)previous, k];
        if (row < 2) return null;
        for (int k = 0; k < 3; k++)
            if (_follows[(int)previous, k] >= HabitShare * row) return (MoveKind)k;
        return null;
    }

    /// <summary>Takes in one fighting step as <paramref name="side"/> sees its foe before deciding.</summary>
    public void Observe(Match match, FighterSide side)
    {
        Fighter self = match[side], foe = match.Opponent(side);
        Started = null;
        foreach (MatchEvent e in match.Events)
            if (e.Kind == MatchEventKind.MoveStarted && e.Side == foe.Side) Started = e.Move;
        Record(Started, MathF.Abs(foe.X - self.X), foe.Action is FighterAction.Block or FighterAction.BlockStun);
    }

    /// <summary>The move the reading expects next: what has followed the foe's last move, else its habit; null when it cannot tell.</summary>
    public MoveKind? Expected => (_last is { } last ? Next(last) : null) ?? Habit;

    /// <summary>Records one step: the move the foe started in it (or null), the distance, and whether it guarded.</summary>
    public void Record(MoveKind? started, float distance, bool guarding)
    {
        StartedAsExpected = started is { } s && (s == Habit || (_last is { } l && Next(l) == s));
        int slot = (int)(_steps % WindowSteps);
        if (_steps >= WindowSteps)
        {
            // The oldest step leaves the window.
            if (_moveAt[slot] > 0)
            {
                int old = _moveAt[slot] - 1;
                if (_previousAt[slot] > 0) _follows[_previousAt[slot] - 1, old]--;
                _moves[old]--;
                _distances[old] -= _distanceAt[slot];
                if (_moves[old] == 0) _distances[old] = 0;
            }
            if (_guardAt[slot]) _guardSteps--;
        }
        _moveAt[slot] = (sbyte)(started is { } k ? (int)k + 1 : 0);
        _previousAt[slot] = (sbyte)(started is not null && _last is { } p ? (int)p + 1 : 0);
        _distanceAt[slot] = started is null ? 0 : distance;
        _guardAt[slot] = guarding;
        if (started is { } kind)
        {
            _moves[(int)kind]++;
            _distances[(int)kind] += distance;
            if (_last is { } previous) _follows[(int)previous, (int)kind]++;
            _last = kind;
        }
        if (guarding) _guardSteps++;
        _steps++;
    }
}
