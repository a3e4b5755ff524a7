namespace KnockoutLeague.Engine;

/// <summary>
/// Marker of components that receive UI events. The event system sends each event to the components of the
/// object the pointer hit, or of its nearest parent that handles that kind of event (events bubble upwards).
/// </summary>
public interface IUiEventHandler { }
