/*
 * Checks the fight game's music and sound effects through the engine's audio source and its record
 * of played sounds. Each test starts the controller on a test bed, changes settings through the
 * static FightController and reads the outcome there or from the mixer's record. Settings are kept
 * in a data folder unique to the test, which Dispose removes. The storage test restarts the bed to
 * show that values come back from that folder.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Audio;

/// <summary>Music and sounds go through the engine's sources; the audio settings apply at once and are stored.</summary>
public sealed class FightAudioTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "fight-audio-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because the storage test replaces it; Dispose releases whichever bed is
    /// current.
    /// </summary>
    private FightTestBed bed;

    public FightAudioTests() => bed = new FightTestBed(new EngineOptions { DataPath = data });

    public void Dispose()
    {
        // The bed goes first, so that the engine has shut down before its data folder is deleted.
        bed.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Looked up on each use, so it follows the current controller. The cast throws if the
    /// controller's audio is of another type.
    /// </summary>
    private static AudioSource MusicSource => ((SourceFightAudio)FightController.audio).Music;

    [Fact]
    public void Menus_loop_the_menu_music_and_a_fight_its_stage_music_quieter_than_the_effects()
    {
        bed.StartController();
        // With both settings at full, the difference in loudness checked below can't come from the
        // user's volumes.
        FightController.SetMusicVolume(1);
        FightController.SetSoundFXVolume(1);
        FightController.StartMainMenuScreen(0);
        bed.Host.Step();
        Assert.Same(FightSounds.MenuMusic, MusicSource.Clip);
        Assert.True(MusicSource.IsPlaying && MusicSource.Loop);

        FightController.StartGame(0);
        bed.Host.StepSeconds(2);
        Assert.Same(FightSounds.StageMusic(0), MusicSource.Clip);
        PlayedSound music = Engine.Audio.Played.Last(p => p.ClipName == FightSounds.StageMusic(0).Name);
        PlayedSound bell = Engine.Audio.Played.Last(p => p.ClipName == FightSounds.Bell.Name);
        Assert.True(music.Loop);
        Assert.True(music.Volume < bell.Volume);
    }

    [Fact]
    public void Switching_music_off_stops_it_and_on_again_plays_the_current_loop_at_the_set_volume()
    {
        bed.StartController();
        FightController.StartMainMenuScreen(0);
        bed.Host.Step();
        FightController.SetMusic(false);
        Assert.False(MusicSource.IsPlaying);
        // The volume is changed while music is off, so it has to be remembered and applied when
        // music starts again. The source gets 0.4 scaled by the controller's music level.
        FightController.SetMusicVolume(0.4f);
        FightController.SetMusic(true);
        Assert.True(MusicSource.IsPlaying);
        Assert.Same(FightSounds.MenuMusic, MusicSource.Clip);
        Assert.Equal(0.4f * FightController.MusicLevel, MusicSource.Volume, 3);
    }

    [Fact]
    public void With_sound_effects_off_a_fight_plays_no_effects()
    {
        bed.StartController();
        FightController.SetSoundFX(false);
        // Clears what was played before the fight, so the record holds only sounds started with
        // effects off. Looping entries are taken to be music and may remain.
        Engine.Audio.Mixer.ClearPlayed();
        FightController.StartGame(0);
        bed.Host.StepSeconds(5);
        Assert.All(Engine.Audio.Played, p => Assert.True(p.Loop, p.ClipName + " played with effects off"));
    }

    /// <summary>
    /// The rows cover both switch positions and the volume limits 0 and 1, so a stored zero must
    /// not be mistaken for a missing value.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, false, 0.75f)]
    [InlineData(true, 0f, true, 1f)]
    public void The_audio_settings_are_stored_and_read_back_by_the_next_start(bool music, float musicVolume, bool sound, float soundVolume)
    {
        bed.StartController();
        FightController.SetMusic(music);
        FightController.SetMusicVolume(musicVolume);
        FightController.SetSoundFX(sound);
        FightController.SetSoundFXVolume(soundVolume);
        bed.Host.Step();
        bed.Dispose();

        // A start without stored settings brings the defaults back first.
        bed = new FightTestBed();
        bed.StartController();
        bed.Dispose();

        // Same folder as the first run. The start in between reset the static values, so a match
        // here must come from storage and not from memory.
        bed = new FightTestBed(new EngineOptions { DataPath = data });
        bed.StartController();
        Assert.Equal(music, FightController.GetMusic());
        Assert.Equal(musicVolume, FightController.GetMusicVolume());
        Assert.Equal(sound, FightController.GetSoundFX());
        Assert.Equal(soundVolume, FightController.GetSoundFXVolume());
    }

    [Fact]
    public void Out_of_range_volumes_are_clamped_and_not_a_number_falls_back_to_full()
    {
        bed.StartController();
        FightController.SetMusicVolume(3);
        Assert.Equal(1, FightController.GetMusicVolume());
        FightController.SetSoundFXVolume(-1);
        Assert.Equal(0, FightController.GetSoundFXVolume());
        // The volume was 0 just before, so reading 1 shows a real fallback and not the old value
        // kept. NaN compares false with both limits, so an ordinary clamp would not catch it.
        FightController.SetSoundFXVolume(float.NaN);
        Assert.Equal(1, FightController.GetSoundFXVolume());
    }
}
