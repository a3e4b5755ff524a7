using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Training;

/// <summary>The training room's settings and readouts while it is open; nothing of it is stored.</summary>
public sealed class TrainingState
{
    /// <summary>The computer's levels (input frequency) the dummy cycles through.</summary>
    public static readonly IReadOnlyList<float> Levels = Array.AsReadOnly([0.2f, 0.5f, 0.8f]);

    /// <summary>The player's fighter, the dummy and the arena.</summary>
    public CharacterInfo? Fighter, Dummy;
    /// <summary>The arena.</summary>
    public StageOptions? Stage;

    /// <summary>What the dummy does.</summary>
    public DummyMode Mode = DummyMode.Stand;
    /// <summary>Index into <see cref="Levels"/> of the computer's level.</summary>
    public int Level = 1;
    /// <summary>When the dummy guards.</summary>
    public DummyGuard Guard = DummyGuard.Never;
    /// <summary>The dummy's recorded controls.</summary>
    public DummyRecording Recording { get; } = new();

    /// <summary>The side panel with the dummy settings is open.</summary>
    public bool PanelOpen = true;
    /// <summary>Hit and hurt boxes are drawn over the fighters.</summary>
    public bool ShowBoxes;
    /// <summary>The player's super gauge is kept full.</summary>
    public bool GaugeFull;
    /// <summary>Set by the reset key: the next step puts both fighters back where a round starts.</summary>
    public bool ResetRequested;

    /// <summary>Damage of the player's last hit.</summary>
    public int LastHitDamage;
    /// <summary>Damage and hits of the player's last combo (the one going on, or the last one).</summary>
    public int ComboDamage, ComboHits;
    /// <summary>Frame data of the player's last move, or null before one.</summary>
    public MoveFrames? LastMove;

    /// <summary>The computer's input frequency at the chosen level.</summary>
    public float LevelFrequency => Levels[Math.Clamp(Level, 0, Levels.Count - 1)];
}
