using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>An arena: its name and the colours the arena painter draws it with.</summary>
public sealed class StageOptions
{
    /// <summary>Name of the arena.</summary>
    public string stageName = "";
    /// <summary>Which of the painted arena layouts (0 cage, 1 ring, 2 open floor).</summary>
    public int style;
    /// <summary>Main floor colour.</summary>
    public Color floorColor = Color.FromHex("#2A2D38");
    /// <summary>Accent colour of the arena (ropes, cage posts, lights).</summary>
    public Color accentColor = Color.FromHex("#E0262F");
    /// <summary>Colour of the back wall behind the crowd.</summary>
    public Color backColor = Color.FromHex("#0E0F13");
    /// <summary>Spotlight colour.</summary>
    public Color lightColor = Color.FromHex("#F2F3F5");
    /// <summary>Music played during fights on this stage (set by the engine's synthesiser, or by the game).</summary>
    public AudioClip? music;

    /// <inheritdoc />
    public override string ToString() => stageName;
}
