namespace KnockoutLeague.App;

/// <summary>The result of reading the command line: options, a request for help or the version, or an error.</summary>
public sealed record ParseOutcome(AppOptions? Options, bool ShowHelp, string? Error, bool ShowVersion = false)
{
    public static ParseOutcome Ok(AppOptions options) => new(options, false, null);
    public static ParseOutcome Help() => new(null, true, null);
    public static ParseOutcome Version() => new(null, false, null, ShowVersion: true);
    public static ParseOutcome Fail(string error) => new(null, false, error);
}
