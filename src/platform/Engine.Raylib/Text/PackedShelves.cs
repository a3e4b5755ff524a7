namespace KnockoutLeague.Engine.Raylib;

/// <summary>The image size <see cref="ShelfPacker"/> chose and where each rectangle went in it.</summary>
public sealed record PackedShelves(int Width, int Height, (int X, int Y)[] Positions);
