using KnockoutLeague.Engine;

/// <summary>
/// Which screen answers the Back button. The static pair is set by screens when they are shown; a component placed
/// on a touchable element sets <see cref="currentState"/> to its own <see cref="state"/> when the element is pressed.
/// </summary>
public class GameState : Component, IPointerDownHandler
{
    /// <summary>The screen state that currently answers Back.</summary>
    public static State currentState = State.Menu;

    /// <summary>The state before the current one, restored by overlays such as the pause screen.</summary>
    public static State previousState = State.Menu;

    /// <summary>The state this element sets when pressed; set in the layout.</summary>
    public State state;

    /// <summary>Press handler: called by the UI when the element this component sits on is pressed.</summary>
    public void OnPointerDown(PointerEventData data) => currentState = state;

    /// <summary>Puts both static states back to <see cref="State.Menu"/> (a fresh process, for tests).</summary>
    public static void Reset()
    {
        currentState = State.Menu;
        previousState = State.Menu;
    }
}
