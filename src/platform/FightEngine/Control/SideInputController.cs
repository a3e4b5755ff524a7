using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting;

/// <summary>
/// One side's controls. Presses seen in a frame are kept until a step takes them, so a press made
/// between two fixed steps is never lost and counts in exactly one step: the menu button for the
/// screens' step (<see cref="MenuButtonDown"/>), the attacks for the fight's step.
/// </summary>
public sealed class SideInputController
{
    private readonly SideBindings _bindings;
    private bool _menuPending, _menuThisStep;
    private bool _punch, _kick, _super;

    /// <summary>Creates a controller for player 1 or 2 with its bindings.</summary>
    public SideInputController(int player, SideBindings bindings)
    {
        Player = player;
        _bindings = bindings;
    }

    /// <summary>1 or 2.</summary>
    public int Player { get; }

    /// <summary>The bindings in use.</summary>
    public SideBindings Bindings => _bindings;

    /// <summary>True when the menu button went down before this screen step (and after the previous one).</summary>
    public bool MenuButtonDown() => _menuThisStep;

    /// <summary>True when a control went down in the current frame.</summary>
    public bool GetButtonDown(FightButton button)
    {
        var rt = EngineRuntime.Current;
        return _bindings.Down(button, rt.Input, rt.VirtualButtons);
    }

    /// <summary>True while a control is held.</summary>
    public bool GetButton(FightButton button)
    {
        var rt = EngineRuntime.Current;
        return _bindings.Held(button, rt.Input, rt.VirtualButtons);
    }

    /// <summary>Collects this frame's presses; called once per frame by the controller's loop.</summary>
    public void SampleFrame()
    {
        if (GetButtonDown(FightButton.Menu)) _menuPending = true;
        _punch |= GetButtonDown(FightButton.Punch);
        _kick |= GetButtonDown(FightButton.Kick);
        _super |= GetButtonDown(FightButton.Super);
    }

    /// <summary>Starts a screen step: the menu press collected since the last step becomes this step's.</summary>
    public void BeginScreenStep()
    {
        _menuThisStep = _menuPending;
        _menuPending = false;
    }

    /// <summary>Presses the menu button for the next screen step (scripts, tests, the on-screen pause button).</summary>
    public void PressMenu() => _menuPending = true;

    /// <summary>The fight controls for one fight step, relative to the way the fighter faces; takes the collected presses.</summary>
    public FighterInput TakeFighterInput(int facing)
    {
        bool left = GetButton(FightButton.Left), right = GetButton(FightButton.Right);
        var input = new FighterInput
        {
            Forward = facing > 0 ? right && !left : left && !right,
            Back = facing > 0 ? left && !right : right && !left,
            Block = GetButton(FightButton.Block),
            Punch = _punch || GetButtonDown(FightButton.Punch),
            Kick = _kick || GetButtonDown(FightButton.Kick),
            Super = _super || GetButtonDown(FightButton.Super),
        };
        _punch = _kick = _super = false;
        return input;
    }

    /// <summary>Forgets collected presses (a new game starts).</summary>
    public void Clear() => _menuPending = _menuThisStep = _punch = _kick = _super = false;
}
