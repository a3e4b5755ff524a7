using System.Reflection;
using System.Runtime.InteropServices;

namespace KnockoutLeague.App;

/// <summary>The game's version and the platform it runs on, as <c>--version</c>, the log and crash reports name them.</summary>
public static class AppVersion
{
    /// <summary>
    /// The version the build was given: the repository's tag or commit for a package (tools/package/build), the
    /// project's version and commit for a developer's build.
    /// </summary>
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(AppVersion).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>The system, the processor and the .NET runtime, in one line.</summary>
    public static string Platform =>
        $"{RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}, {RuntimeInformation.ProcessArchitecture}), " +
        $"{RuntimeInformation.FrameworkDescription}";

    /// <summary>The text of <c>--version</c>.</summary>
    public static string Describe() => $"Knockout League {Text}\n{Platform}";
}
