using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>The arena of a recorded fight: its name, style and colours.</summary>
public sealed record ReplayStage
{
    public string Name { get; init; } = "";
    public int Style { get; init; }
    /// <summary>Floor, accent, back and light colours, in that order.</summary>
    public IReadOnlyList<Color> Colours { get; init; } = [];

    /// <summary>The number of <see cref="Colours"/> a whole record holds.</summary>
    public const int ColourCount = 4;

    /// <summary>Copies a stage.</summary>
    public static ReplayStage Of(StageOptions s) => new()
    {
        Name = s.stageName, Style = s.style, Colours = [s.floorColor, s.accentColor, s.backColor, s.lightColor],
    };

    /// <summary>
    /// The stage for playback: the configured stage of the same name and style when there is one (its music comes
    /// with it), otherwise a new stage with the recorded colours.
    /// </summary>
    public StageOptions ToStage(IEnumerable<StageOptions> configured)
    {
        if (configured.FirstOrDefault(s => s.stageName == Name && s.style == Style) is { } same) return same;
        var stage = new StageOptions { stageName = Name, style = Style };
        if (Colours.Count == ColourCount)
        {
            stage.floorColor = Colours[0]; stage.accentColor = Colours[1]; stage.backColor = Colours[2]; stage.lightColor = Colours[3];
        }
        return stage;
    }
}
