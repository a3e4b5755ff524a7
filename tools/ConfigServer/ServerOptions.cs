namespace KnockoutLeague.Tools.ConfigServer;

/// <summary>The server's command line: the port on 127.0.0.1 (0 picks a free one) and the document file.</summary>
public sealed record ServerOptions(int Port, string DocumentPath)
{
    /// <summary>The port the game's app_config.json points at.</summary>
    public const int DefaultPort = 8377;

    public const string Usage = """
        ConfigServer: serves the remote configuration document to the game on this machine only.
          --port N         port on 127.0.0.1 (default 8377; 0 picks a free port)
          --document FILE  the document to serve (default: config_document.json beside the server)
        The file is read again for every request, so edits take effect at the game's next start.
        """;

    /// <summary>The options, or null with <paramref name="error"/> set (an empty error: help was asked for).</summary>
    public static ServerOptions? Parse(string[] args, out string? error)
    {
        int port = DefaultPort;
        string document = Path.Combine(AppContext.BaseDirectory, "config_document.json");
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
            {
                error = string.Empty;
                return null;
            }

            if (i + 1 >= args.Length)
            {
                error = $"{arg} needs a value";
                return null;
            }

            string value = args[++i];
            switch (arg)
            {
                case "--port" when int.TryParse(value, out int p) && p is >= 0 and <= 65535:
                    port = p;
                    break;
                case "--document":
                    document = Path.GetFullPath(value);
                    break;
                default:
                    error = $"unknown option or bad value: {arg} {value}";
                    return null;
            }
        }

        return new ServerOptions(port, document);
    }
}
