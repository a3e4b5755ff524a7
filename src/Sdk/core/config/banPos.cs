/// <summary>The banner position of am_project.txt: "left"/"center"/"right" and "top"/"center"/"bottom".</summary>
public sealed record banPos
{
    /// <summary>The horizontal position.</summary>
    public string x { get; init; } = string.Empty;

    /// <summary>The vertical position.</summary>
    public string y { get; init; } = string.Empty;
}
