using System.Diagnostics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are accepted; anything else
/// is refused and logged. The address is handed to the desktop's opener as one argument of its own, never inside a
/// shell command line. Headless runs only record it (<see cref="Opened"/>), so tests can read what was opened.
/// </summary>
public sealed class UrlOpener
{
    private readonly object gate = new();
    private readonly List<string> opened = new();
    private readonly bool headless;

    /// <summary>Made when the runtime starts; <paramref name="headless"/> runs never start a process.</summary>
    public UrlOpener(bool headless)
    {
        this.headless = headless;
    }

    /// <summary>Every address accepted so far, normalised, in order.</summary>
    public IReadOnlyList<string> Opened
    {
        get { lock (gate) return opened.ToArray(); }
    }

    /// <summary>Checks and opens <paramref name="url"/>; false when it was refused or the browser could not be started.</summary>
    public bool Open(string? url)
    {
        if (!TryValidate(url, out var uri, out var reason))
        {
            Log.Error($"OpenUrl: refused '{url}' ({reason}); only http and https addresses are opened.");
            return false;
        }
        var address = uri.AbsoluteUri;
        lock (gate) opened.Add(address);
        if (headless) return true;

        try
        {
            using var process = Process.Start(StartInfo(address));
            return process != null;
        }
        catch (Exception ex)
        {
            Log.Error($"OpenUrl: could not start the browser for {address}: {ex.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address with a host and no control characters or blanks.</summary>
    public static bool TryValidate(string? url, out Uri uri, out string reason)
    {
        uri = null!;
        reason = string.Empty;
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty"; return false; }
        if (url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) { reason = "control characters or blanks"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) { reason = "not an absolute address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) { reason = $"scheme '{parsed.Scheme}'"; return false; }
        if (string.IsNullOrEmpty(parsed.Host)) { reason = "no host"; return false; }
        uri = parsed;
        return true;
    }

    private static ProcessStartInfo StartInfo(string address)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo("rundll32.exe");
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        }
        info.ArgumentList.Add(address);
        info.UseShellExecute = false;
        info.RedirectStandardOutput = false;
        info.RedirectStandardError = false;
        return info;
    }
}
