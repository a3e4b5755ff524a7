namespace KnockoutLeague.Engine;

/// <summary>Which pointer button an event comes from; the engine's pointer (mouse or first touch) is the primary one.</summary>
public enum PointerButton
{
    Primary,
}
