namespace KnockoutLeague.Engine;

/// <summary>The commands of a run script.</summary>
public enum ScriptCommandKind
{
    /// <summary>Waits a number of seconds of real time.</summary>
    Wait,
    /// <summary>Waits until a UI element of a name is visible, failing after a time-out.</summary>
    WaitFor,
    /// <summary>Clicks the centre of a visible UI element (waiting for it like <see cref="WaitFor"/>).</summary>
    Click,
    /// <summary>Presses and releases a key.</summary>
    Key,
    /// <summary>Holds a key down for a number of seconds of real time, then releases it.</summary>
    Hold,
    /// <summary>Saves what the window shows to a file.</summary>
    Screenshot,
    /// <summary>Reports a named moment of the run to the host (measurements print it with the resident memory).</summary>
    Mark,
    /// <summary>Ends the run with exit code 0.</summary>
    Quit,
    /// <summary>Presses and releases the pointer at a window position (for immediate-mode GUI controls, which have no names).</summary>
    Tap,
    /// <summary>Loads a scene by name at the end of the frame.</summary>
    Scene,
}
