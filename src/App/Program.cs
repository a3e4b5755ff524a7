namespace KnockoutLeague.App;

/// <summary>Entry point of the game: reads the command line and starts the game in a window.</summary>
public static class Program
{
    /// <summary>The exit code for a bad command line or a bad script file.</summary>
    public const int BadInputExitCode = 2;

    public static int Main(string[] args)
    {
        KnockoutLeague.Engine.Raylib.StartupMoments.Begin();
        var outcome = CommandLineParser.Parse(args);
        if (outcome.ShowHelp)
        {
            Console.Out.WriteLine(UsageText.Text);
            return 0;
        }
        if (outcome.ShowVersion)
        {
            Console.Out.WriteLine(AppVersion.Describe());
            return 0;
        }
        if (outcome.Error != null) return Fail($"{outcome.Error}\nRun with --help to see the options.", BadInputExitCode);
        if (outcome.Options!.ConsoleCodeHash)
            return ConsoleCodeHashCommand.Run(Console.In, Console.Out, Console.Error, !Console.IsInputRedirected);
        if (outcome.Options.ExportIconsDir is { } iconFolder) return IconExport.Write(iconFolder);
        if (outcome.Options.AnalyticsReport)
            return Plugins.Analytics.AnalyticsReport.Print(Console.Out, UserDataFolder.Prepare(outcome.Options.DataDir, new List<string>()));
        return new GameLauncher(outcome.Options!).Run();
    }

    /// <summary>Prints an error for the user and hands back <paramref name="exitCode"/>.</summary>
    public static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"KnockoutLeague: {message}");
        return exitCode;
    }
}
