using System.Runtime;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// Work that the first screen needs and that can run beside the window and the engine while they start: the
/// runtime's start-up profile, with which the methods a start compiles are compiled ahead on spare cores from the
/// second start on (kept in the user data folder), and the menu music, which the intro plays. Nothing here touches
/// engine objects.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>The start-up profile's file name in the user data folder.</summary>
    public const string ProfileName = "startup.jitprofile";

    /// <summary>Starts the warm-up; <paramref name="dataFolder"/> is null when nothing can be kept.</summary>
    public static void Begin(string? dataFolder)
    {
        if (dataFolder != null)
        {
            try
            {
                // A missing or unreadable profile only means this start records a new one.
                ProfileOptimization.SetProfileRoot(dataFolder);
                ProfileOptimization.StartProfile(ProfileName);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Console.Error.WriteLine($"warning: no start-up profile ({ex.Message})");
            }
        }
        // The synthesised clips are built once and shared; the intro's layout then finds the music made.
        Worker.Run(() => FightSounds.MenuMusic);
    }
}
