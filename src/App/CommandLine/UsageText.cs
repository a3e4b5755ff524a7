/*
 * Holds the help screen as one constant, kept by hand next to the options that CommandLineParser
 * accepts and the defaults in AppOptions. Nothing ties the three together at compile time, so an
 * option that is added, renamed or given another default has to be changed here too.
 */
namespace KnockoutLeague.App;

/// <summary>The text of <c>--help</c>.</summary>
public static class UsageText
{
    /// <summary>
    /// In this raw string the indentation of the closing quotes is removed from each line, so a
    /// line of text must not start further left than they do, or the build fails. The line break
    /// before the closing quotes is not part of the text, so whoever prints it supplies the last
    /// one. Single double quotes and backslashes stand as written. The sizes repeat numbers from
    /// the parser and AppOptions as plain text, because a constant string cannot interpolate
    /// integer constants: raising MinimumWidth from 320, for example, would leave 320x180 standing
    /// here.
    /// </summary>
    public const string Text = """
        Knockout League: a mixed-martial-arts fighting game.

        Usage: KnockoutLeague [options]

        Options:
          --help               Show this text and exit.
          --version            Show the game's version and platform and exit.
          --size WxH           Window size in pixels (default 1280x720, at least 320x180, at most the
                               largest monitor, or 7680x4320 where the monitors are not known).
          --fullscreen         Start fullscreen (F11 toggles it while playing).
          --lang CODE          Use this language instead of the system's (for example en, ru).
          --mock-plugins       Use the SDK's mock bridges instead of the desktop plug-ins.
          --no-interstitials   Open no interstitial windows (demonstrations, scripted runs).
          --data-dir DIR       Keep preferences, log and screenshots in DIR.
          --verbose            Print every log line on the terminal, not only warnings and errors
                               (the log file in the data folder always has them all).
          --seed N             Seed the random numbers (repeatable runs).
          --config-server URL  Ask this remote configuration server (for example a local
                               tools/ConfigServer) instead of the one app_config.json names.
          --script FILE        Play a run script: one command a line:
                                 wait SECONDS | waitfor NAME [SECONDS] | click NAME [SECONDS]
                                 key KEY | hold KEY SECONDS | tap X Y | scene NAME | screenshot FILE
                                 mark NAME | quit   ('#' starts a comment)
          --demo-fight         Start a computer-against-computer demonstration fight.
          --host PORT          Host a network match on UDP port PORT (fighters and arena from --seed);
                               prints "network match over: ..." and quits after it.
          --join ADDRESS:PORT  Join the network match hosted at ADDRESS:PORT.
          --netplay-port PORT  Host from the network menu on UDP port PORT instead of 47810.
          --replay FILE        Play a fight's replay (the data folder's replays/*.klreplay) and quit.
          --export-icons DIR   Write the game's icon as PNG files in the desktop's sizes
                               (DIR/hicolor/SIZExSIZE/apps/knockout-league.png) and exit.
          --analytics-report   Print the analytics events stored in the data folder
                               (counts by name, sessions, the latest events) and exit.
          --console-code-hash  Read a log-console access code from the standard input and print
                               the "access_code_hash" entry of app_config.json for it, then exit.

        Keys: F11 fullscreen, F12 screenshot (saved in the data folder), Escape back / quit.
        Data folder: preferences, replays, the log and crash reports (crashes/) live in
                     $XDG_DATA_HOME/knockout-league (Linux), %APPDATA%\knockout-league (Windows),
                     ~/Library/Application Support/knockout-league (macOS), unless --data-dir is given.
        Exit codes: 0 normal end, 1 failed script or start-up, 2 bad command line,
                    3 invalid SDK configuration file.
        """;
}
