using KnockoutLeague.Engine;

/// <summary>
/// Marks the place of the consent step in a layout. It carries no behaviour: the plug-in answers the consent queries
/// itself, and the game asks for no consent before play.
/// </summary>
public sealed class GdprController : Component
{
}
