namespace KnockoutLeague.Fighting;

/// <summary>Each side's controls: its input controller, its computer opponent's settings and whether the computer plays it.</summary>
internal sealed class FightSides
{
    private readonly FightSession state;

    /// <summary>A front over one runtime's session.</summary>
    public FightSides(FightSession state) => this.state = state;

    /// <summary>Player 1's or player 2's input controller (other numbers are clamped to 1 or 2).</summary>
    public SideInputController Controller(int player) => state.Controllers[Math.Clamp(player, 1, 2) - 1];
    /// <summary>Player 1's or player 2's computer opponent settings.</summary>
    public RandomAi Ai(int player) => state.Ais[Math.Clamp(player, 1, 2) - 1];

    /// <summary>Sets whether the computer controls a side.</summary>
    public void SetCpu(int player, bool cpu)
    {
        if (player == 1) state.Config.p1CPUControl = cpu; else state.Config.p2CPUControl = cpu;
    }

    /// <summary>True when the computer controls a side.</summary>
    public bool IsCpu(int player) => player == 1 ? state.Config.p1CPUControl : state.Config.p2CPUControl;

    /// <summary>Clears both sides' held controls.</summary>
    public void ClearAll()
    {
        foreach (var c in state.Controllers) c.Clear();
    }
}
