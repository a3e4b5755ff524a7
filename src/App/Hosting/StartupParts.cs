using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>What the start-up worker prepares while the main thread opens the window.</summary>
/// <param name="DataFolder">The user data folder; null when nothing can be kept.</param>
/// <param name="Crashes">The crash reports of this run; null without a data folder.</param>
/// <param name="Icon">The window's icon.</param>
/// <param name="Engine">The engine with its first scene loaded.</param>
internal sealed record StartupParts(string? DataFolder, CrashHandling? Crashes, Texture Icon, EngineRuntime Engine);
