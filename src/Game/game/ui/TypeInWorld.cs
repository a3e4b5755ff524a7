namespace KnockoutLeague.Game.UI;

/// <summary>Whether a position or rotation is local to the parent or in the world.</summary>
public enum TypeInWorld
{
    Local = 0,
    World = 1,
}
