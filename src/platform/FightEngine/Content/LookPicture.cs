namespace KnockoutLeague.Fighting;

/// <summary>
/// One generated picture of the roster (a portrait, a flag): the text of everything it is painted from, its size and
/// its painter, which is pure and may run on a worker (the flag says whether it may spread its rows over the pool).
/// </summary>
public sealed record LookPicture(string Key, int Width, int Height, Func<bool, byte[]> Paint)
{
    /// <summary>Bytes of the RGBA buffer.</summary>
    public int Length => Width * Height * 4;
}
