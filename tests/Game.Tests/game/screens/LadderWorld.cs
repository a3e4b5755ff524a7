using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Tests.game.screens;

/// <summary>
/// The fighting engine on the test bed's host with a roster of 20 opponents, the game plugged in and the ladder,
/// result and pause layouts installed as the menu scene installs them. Sounds played are recorded.
/// </summary>
public sealed class LadderWorld
{
    public sealed class RecordingAudio : IFightAudio
    {
        public List<AudioClip> Sounds { get; } = new();
        public void PlayMusic(AudioClip clip, float volume) { }
        public void PlaySound(AudioClip clip, float volume) => Sounds.Add(clip);
        public void SetMusicVolume(float volume) { }
        public void StopSounds() { }
        public void StopMusic() { }
    }

    public LadderWorld(GameTestBed bed)
    {
        Bed = bed;
        Config = new FightConfig
        {
            stages = { new StageOptions { stageName = "Cage" }, new StageOptions { stageName = "Ring" }, new StageOptions { stageName = "Floor" } },
            yourCharacters = { new CharacterInfo { characterName = "Hero" }, new CharacterInfo { characterName = "Second" } },
            debugOptions = { skipLoadingScreen = true },
        };
        for (var i = 0; i < 20; i++) Config.characters.Add(new CharacterInfo { characterName = "Rival" + i });
        FightController.config = Config;
        FightController.audio = Audio;
        GameFlow.Install();
        LadderTemplates.Install(Config);
        var loop = FightController.Start(Config, showIntro: false);
        loop.Owner.AddComponent<UiCanvas>();
        GameStats.gameMode = Mode.Tournament;
    }

    public GameTestBed Bed { get; }
    public FightConfig Config { get; }
    public RecordingAudio Audio { get; } = new();

    /// <summary>Shows the ladder of <paramref name="tournament"/> and lets it start.</summary>
    public KorvoTournamentScreen ShowLadder(int tournament)
    {
        GameStats.SetTournamentNumber(tournament);
        var screen = (KorvoTournamentScreen)FightController.ShowScreen(Config.guiOptions.tournamentScreen)!;
        Bed.Host.Step();
        return screen;
    }

    /// <summary>Hides the current screen at once.</summary>
    public void Leave()
    {
        FightController.HideScreen(FightController.currentScreen);
        Bed.Host.Step();
    }

    /// <summary>The stored ladder of a tournament as character names.</summary>
    public List<string> Stored(int tournament) =>
        Enumerable.Range(0, GameStats.GetNumberOfEnemy(tournament)).Select(i => Config.characters[GameStats.GetTournamentComparable(tournament, i)].characterName).ToList();
}
