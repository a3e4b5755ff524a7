namespace KnockoutLeague.Fighting;

/// <summary>
/// How a game came out, fixed the moment its deciding round ended: who won, who lost and the rounds each took.
/// It stays with the game, so a result read after the battle screen is gone still says what happened.
/// </summary>
/// <param name="Winner">The winner's character.</param>
/// <param name="Loser">The loser's character.</param>
/// <param name="WinnerRoundsWon">Rounds the winner took.</param>
/// <param name="LoserRoundsWon">Rounds the loser took (0 for a flawless win).</param>
public sealed record FightResult(CharacterInfo Winner, CharacterInfo Loser, int WinnerRoundsWon, int LoserRoundsWon);
