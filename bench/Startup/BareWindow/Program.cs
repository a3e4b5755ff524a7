using Raylib_cs;

namespace KnockoutLeague.Bench.BareWindow;

/// <summary>Opens a window like the game does, draws one frame with a line of text, reports, and closes.</summary>
public static class Program
{
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Bare window");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(14, 15, 19, 255));
        Raylib.DrawText("Bare window", 24, 24, 40, Color.White);
        Raylib.EndDrawing();
        Console.Out.WriteLine($"FIRST_FRAME rss_kb={ResidentKiB()}");
        Console.Out.Flush();
        // bench/Startup/residency reads the process's mappings at this point: it holds the window open until then.
        if (Environment.GetEnvironmentVariable("KNOCKOUT_HOLD_FIRST_FRAME") == "1") Console.In.ReadLine();
        Raylib.CloseWindow();
        return 0;
    }

    private static long ResidentKiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim());
        return Environment.WorkingSet / 1024;
    }
}
