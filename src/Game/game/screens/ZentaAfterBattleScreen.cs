using KnockoutLeague.Fighting;

/// <summary>The game's after-battle screen of versus fights: the engine's, unchanged.</summary>
public class ZentaAfterBattleScreen : DefaultVersusAfterBattleScreen
{
}
