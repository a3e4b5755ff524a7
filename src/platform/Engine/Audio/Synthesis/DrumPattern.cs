namespace KnockoutLeague.Engine;

/// <summary>
/// A drum part of a music loop, one character per step for each drum: 'x' a hit, 'X' an accented hit, anything
/// else silence. Example: kick "x...x...", snare "....x...", hat "x.x.x.x.".
/// </summary>
public sealed record DrumPattern(string Kick = "", string Snare = "", string Hat = "", float Volume = 0.5f)
{
    /// <summary>The longest of the three lines, in steps.</summary>
    public int Steps => Math.Max(Kick.Length, Math.Max(Snare.Length, Hat.Length));
}
