/// <summary>The game's play mode, held in memory by <see cref="GameStats"/>.</summary>
public enum Mode
{
    Training = 0,
    Tournament = 1,
    Single = 2,
}
