using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The fight's audio: the music and sound settings (kept in the preferences) and what plays, sent to the plugged-in
/// <see cref="IFightAudio"/>. A failing audio output is logged and the fight goes on.
/// </summary>
internal sealed class FightMixer
{
    private readonly FightSession state;

    /// <summary>A front over one runtime's session.</summary>
    public FightMixer(FightSession state) => this.state = state;

    /// <summary>Music on.</summary>
    public bool Music => state.Music;
    /// <summary>Music volume 0 to 1.</summary>
    public float MusicVolume => state.MusicVolume;
    /// <summary>Sound effects on.</summary>
    public bool SoundFx => state.SoundFx;
    /// <summary>Sound-effects volume 0 to 1.</summary>
    public float SoundFxVolume => state.SoundFxVolume;
    /// <summary>The music asked for last.</summary>
    public AudioClip? CurrentMusic => state.CurrentMusic;

    private IFightAudio Audio => state.Audio;

    /// <summary>Switches the music on or off; stored in the preferences.</summary>
    public void SetMusic(bool on)
    {
        state.Music = on;
        Preferences.SetInt(FightController.MusicKey, on ? 1 : 0);
        if (!on) FightGuard.Run(Audio.StopMusic, "stop music");
        else if (state.CurrentMusic is { } clip) FightGuard.Run(() => Audio.PlayMusic(clip, state.MusicVolume * FightController.MusicLevel), "play music");
    }

    /// <summary>Sets the music volume (clamped to 0..1), applied to the music playing now; stored in the preferences.</summary>
    public void SetMusicVolume(float volume)
    {
        state.MusicVolume = SafeVolume(volume);
        Preferences.SetFloat(FightController.MusicVolumeKey, state.MusicVolume);
        if (state.Music && state.CurrentMusic is not null) FightGuard.Run(() => Audio.SetMusicVolume(state.MusicVolume * FightController.MusicLevel), "music volume");
    }

    /// <summary>Switches the sound effects on or off; stored in the preferences.</summary>
    public void SetSoundFx(bool on)
    {
        state.SoundFx = on;
        Preferences.SetInt(FightController.SoundKey, on ? 1 : 0);
        if (!on) StopSounds();
    }

    /// <summary>Sets the sound-effects volume (clamped to 0..1); stored in the preferences.</summary>
    public void SetSoundFxVolume(float volume)
    {
        state.SoundFxVolume = SafeVolume(volume);
        Preferences.SetFloat(FightController.SoundVolumeKey, state.SoundFxVolume);
    }

    /// <summary>Reads the audio settings from the preferences (absent keys keep the defaults).</summary>
    public void LoadSettings()
    {
        state.Music = Preferences.GetInt(FightController.MusicKey, 1) != 0;
        state.MusicVolume = SafeVolume(Preferences.GetFloat(FightController.MusicVolumeKey, 0.5f));
        state.SoundFx = Preferences.GetInt(FightController.SoundKey, 1) != 0;
        state.SoundFxVolume = SafeVolume(Preferences.GetFloat(FightController.SoundVolumeKey, 1f));
    }

    /// <summary>Loops a music clip (kept as the current music even while music is off).</summary>
    public void PlayMusic(AudioClip? clip)
    {
        if (clip is null) return;
        state.CurrentMusic = clip;
        if (state.Music) FightGuard.Run(() => Audio.PlayMusic(clip, state.MusicVolume * FightController.MusicLevel), "play music");
    }

    /// <summary>Plays the running game's stage music again.</summary>
    public void PlayStageMusic()
    {
        if (state.Battle is { } b && Component.IsAlive(b)) PlayMusic(FightSounds.StageMusic(b.Stage));
    }

    /// <summary>Stops the music and forgets it.</summary>
    public void StopMusic()
    {
        state.CurrentMusic = null;
        FightGuard.Run(Audio.StopMusic, "stop music");
    }

    /// <summary>Plays a sound once, when sound effects are on.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is null || !state.SoundFx) return;
        // Without the guard's closure: a sound plays on every hit, block and miss.
        try { Audio.PlaySound(clip, state.SoundFxVolume); }
        catch (Exception e) { Log.Exception("FightController: play sound failed", e); }
    }

    /// <summary>Stops every sound.</summary>
    public void StopSounds() => FightGuard.Run(Audio.StopSounds, "stop sounds");

    private static float SafeVolume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0, 1) : 1f;
}
