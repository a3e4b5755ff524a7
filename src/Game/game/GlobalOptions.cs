using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>
/// The process-wide options: the music and sound volumes the option controls show, the app-version record, and
/// the frame rate. Values are loaded once when created and written with <see cref="SaveSettings"/>.
/// </summary>
public class GlobalOptions : Singleton<GlobalOptions>
{
    /// <summary>Sound-effects volume, 0 to 1.</summary>
    public float soundVolume;
    /// <summary>Music volume, 0 to 1.</summary>
    public float musicVolume;
    /// <summary>True until settings are first saved by a later version of the first run.</summary>
    public bool isFirstRun;
    /// <summary>The version the settings were saved with.</summary>
    public string currentAppVersion = "";
    /// <summary>Kept for the layouts; not used.</summary>
    public bool playerOneCanTap;

    /// <summary>When created: frame rate, screen sleep, then the stored settings or the first-run defaults.</summary>
    protected override void Awake()
    {
        Time.TargetFrameRate = 30;
        Device.ScreenSleepTimeout = DeviceInfo.NeverSleep;
        if (Preferences.HasKey("ver"))
        {
            LoadSettings();
        }
        else
        {
            soundVolume = 0.5f;
            musicVolume = 0.5f;
            isFirstRun = true;
            currentAppVersion = "V1.0";
            SaveSettings();
        }
    }

    /// <summary>Reads the four keys (absent: 0 or empty).</summary>
    public void LoadSettings()
    {
        soundVolume = Volume(Preferences.GetFloat("sound", 0f));
        musicVolume = Volume(Preferences.GetFloat("music", 0f));
        currentAppVersion = Preferences.GetString("ver", "");
        isFirstRun = Preferences.GetInt("isFirstRun", 0) > 0;
    }

    /// <summary>Writes the four keys and flushes the store.</summary>
    public void SaveSettings()
    {
        Preferences.SetFloat("sound", soundVolume);
        Preferences.SetFloat("music", musicVolume);
        Preferences.SetString("ver", currentAppVersion);
        Preferences.SetInt("isFirstRun", isFirstRun ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>
    /// Hands the stored volumes to the engine (on when above 0); called when the game starts, since the engine's
    /// own audio settings do not outlive the process.
    /// </summary>
    public void ApplyToEngine()
    {
        FightController.SetMusicVolume(musicVolume);
        FightController.SetMusic(musicVolume > 0);
        FightController.SetSoundFXVolume(soundVolume);
        FightController.SetSoundFX(soundVolume > 0);
    }

    // A hand-edited or damaged file may hold any number; the controls only know 0 to 1.
    private static float Volume(float v)
    {
        if (float.IsFinite(v) && v >= 0 && v <= 1) return v;
        Log.Warning($"GlobalOptions: stored volume {v} is out of range; using {(float.IsFinite(v) ? Math.Clamp(v, 0, 1) : 0.5f)}");
        return float.IsFinite(v) ? Math.Clamp(v, 0, 1) : 0.5f;
    }
}
