using KnockoutLeague.Engine;
using KnockoutLeague.Game;

/// <summary>
/// Which screen answers the Back button. The static pair (the current runtime's, kept in its
/// <see cref="GameSession"/>) is set by screens when they are shown; a component placed on a touchable element sets
/// <see cref="currentState"/> to its own <see cref="state"/> when the element is pressed.
/// </summary>
public class GameState : Component, IPointerDownHandler
{
    /// <summary>The screen state that currently answers Back.</summary>
    public static State currentState { get => GameSession.Current.CurrentState; set => GameSession.Current.CurrentState = value; }

    /// <summary>The state before the current one, restored by overlays such as the pause screen.</summary>
    public static State previousState { get => GameSession.Current.PreviousState; set => GameSession.Current.PreviousState = value; }

    /// <summary>The state this element sets when pressed; set in the layout.</summary>
    public State state;

    /// <summary>Press handler: called by the UI when the element this component sits on is pressed.</summary>
    public void OnPointerDown(PointerEventData data) => currentState = state;
}
