namespace KnockoutLeague.Engine;

/// <summary>Where a GUI style places its text and image inside a control's rectangle.</summary>
public enum GuiAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
