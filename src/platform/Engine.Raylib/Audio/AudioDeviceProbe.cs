namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Guesses whether opening the sound card can work, so a machine without sound (a virtual display on a server)
/// skips the attempt, and the sound libraries' complaints about missing cards, altogether.
/// </summary>
internal static class AudioDeviceProbe
{
    public static bool LikelyAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        // Without the kernel's sound driver the list is missing altogether: asked first, so a machine without sound
        // throws (and the runtime sets up exception handling for) nothing.
        const string cardList = "/proc/asound/cards";
        if (!File.Exists(cardList)) return false;
        try
        {
            // The kernel lists the sound cards; with none, direct ALSA output cannot work either.
            var cards = File.ReadAllText(cardList);
            return cards.Trim().Length > 0 && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
