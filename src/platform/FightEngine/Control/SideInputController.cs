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
    private readonly SideBindings bindings;
    private bool menuPending, menuThisStep;
    private bool punch, kick, super, grab;

    /// <summary>Creates a controller for player 1 or 2 with its bindings.</summary>
    public SideInputController(int player, SideBindings bindings)
    {
        Player = player;
        Gamepad = player - 1;
        this.bindings = bindings;
    }

    /// <summary>1 or 2.</summary>
    public int Player { get; }

    /// <summary>The bindings in use.</summary>
    public SideBindings Bindings => bindings;

    /// <summary>The gamepad whose buttons drive this side: 0 the first, 1 the second (player 1 the first by default).</summary>
    public int Gamepad { get; set; }

    // Player 1 gives the keys player 2 has to player 2 while a person plays player 2: one key never drives both sides.
    // In a network match nobody sits at player 2's keys on this machine: player 1's keep them all.
    private SideBindings? YieldTo => Player == 1 && !FightController.GetCPU(2) && FightController.gameMode != GameMode.NetworkGame
        ? FightController.GetController(2).Bindings : null;

    /// <summary>True when the menu button went down before this screen step (and after the previous one).</summary>
    public bool MenuButtonDown() => menuThisStep;

    /// <summary>True when a control went down in the current frame.</summary>
    public bool GetButtonDown(FightButton button)
    {
        var rt = EngineRuntime.Current;
        return bindings.Down(button, rt.Input, rt.VirtualButtons, Gamepad, YieldTo);
    }

    /// <summary>True while a control is held.</summary>
    public bool GetButton(FightButton button)
    {
        var rt = EngineRuntime.Current;
        return bindings.Held(button, rt.Input, rt.VirtualButtons, Gamepad, YieldTo);
    }

    /// <summary>Collects this frame's presses; called once per frame by the controller's loop.</summary>
    public void SampleFrame()
    {
        if (GetButtonDown(FightButton.Menu)) menuPending = true;
        punch |= GetButtonDown(FightButton.Punch);
        kick |= GetButtonDown(FightButton.Kick);
        super |= GetButtonDown(FightButton.Super);
        grab |= GetButtonDown(FightButton.Throw);
    }

    /// <summary>Starts a screen step: the menu press collected since the last step becomes this step's.</summary>
    public void BeginScreenStep()
    {
        menuThisStep = menuPending;
        menuPending = false;
    }

    /// <summary>Uses up this step's menu press: a window over the screens that answered it keeps the screens below from answering too.</summary>
    public void ConsumeMenu() => menuThisStep = menuPending = false;

    /// <summary>Presses the menu button for the next screen step (scripts, tests, the on-screen pause button).</summary>
    public void PressMenu() => menuPending = true;

    /// <summary>The fight controls for one fight step, relative to the way the fighter faces; takes the collected presses.</summary>
    public FighterInput TakeFighterInput(int facing)
    {
        bool left = GetButton(FightButton.Left), right = GetButton(FightButton.Right);
        var input = new FighterInput
        {
            Forward = facing > 0 ? right && !left : left && !right,
            Back = facing > 0 ? left && !right : right && !left,
            Block = GetButton(FightButton.Block),
            Punch = punch || GetButtonDown(FightButton.Punch),
            Kick = kick || GetButtonDown(FightButton.Kick),
            Super = super || GetButtonDown(FightButton.Super),
            Throw = grab || GetButtonDown(FightButton.Throw),
        };
        punch = kick = super = grab = false;
        return input;
    }

    /// <summary>Forgets collected presses (a new game starts).</summary>
    public void Clear() => menuPending = menuThisStep = punch = kick = super = grab = false;
}
