using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Runs the game's and listeners' code so that a failure is logged and the engine carries on.</summary>
internal static class FightGuard
{
    /// <summary>Runs <paramref name="action"/>; an exception is logged as the failure of <paramref name="what"/>.</summary>
    public static void Run(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception($"FightController: {what} failed", e); }
    }
}
