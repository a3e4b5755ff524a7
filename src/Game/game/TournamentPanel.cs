using KnockoutLeague.Engine;

namespace KnockoutLeague.Game;

/// <summary>One tournament's part of the ladder screen: its panel, its opponent cells, the player's cell and the difficulty per position.</summary>
public sealed class TournamentPanel : IInstantiateCopy
{
    /// <summary>The scene object of this tournament's ladder; only the shown tournament's is active.</summary>
    public SceneObject? panel;

    /// <summary>The parent whose children are the opponent cells, in ladder order.</summary>
    public SceneObject? enemyPanel;

    /// <summary>The player's own cell.</summary>
    public Cell? yourCell;

    /// <summary>Difficulty per ladder position, first opponent first.</summary>
    public StageDifficulty[] parametrs = [];

    /// <summary>A copy for an instantiated screen, pointing at the copy's objects.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new TournamentPanel
    {
        panel = mapper.Map(panel) as SceneObject,
        enemyPanel = mapper.Map(enemyPanel) as SceneObject,
        yourCell = mapper.Map(yourCell) as Cell,
        parametrs = (StageDifficulty[])parametrs.Clone(),
    };
}
