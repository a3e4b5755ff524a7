/// <summary>Where one tournament stands; stored as its integer value under "TournamentState" + number.</summary>
public enum TournamentState
{
    NotPlayed = 0,
    Played = 1,
    Win = 2,
    Lose = 3,
}
