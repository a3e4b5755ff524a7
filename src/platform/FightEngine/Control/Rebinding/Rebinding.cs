namespace KnockoutLeague.Fighting;

/// <summary>What a rebinding did: the control rebound, and the control that gave up the key or button, if any.</summary>
/// <param name="Control">The control that got the key or button.</param>
/// <param name="SwappedWith">The control that held it before and took the rebound control's old one, or null.</param>
/// <param name="Refused">True when nothing changed (a key that stays with its control).</param>
public readonly record struct Rebinding(FightButton Control, FightButton? SwappedWith, bool Refused = false);
