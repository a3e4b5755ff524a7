namespace KnockoutLeague.Game.UI.Widgets;

/// <summary>One move of an on-screen fight button: the virtual button it presses.</summary>
public sealed class NotSimpleButtonEntry
{
    /// <summary>The virtual button's name (player 1's punch is "P1Button1").</summary>
    public string ButtonKey = "P1Button1";
}
