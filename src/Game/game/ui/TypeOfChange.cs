namespace KnockoutLeague.Game.UI;

/// <summary>What a <see cref="Vector3Selector"/> changes.</summary>
public enum TypeOfChange
{
    Scale = 0,
    Position = 1,
    Rotation = 2,
}
