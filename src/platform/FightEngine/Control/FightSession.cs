using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Everything the fighting engine's static fronts (<see cref="FightController"/>, <see cref="CameraFade"/>) keep,
/// owned by one engine runtime: the configuration, the extension points the game plugs in, the events' handlers,
/// the loop, the screens and overlays, the running battle, the audio settings, the fade, each side's controls and
/// computer opponent. A new runtime starts with a new session, so nothing carries over from an earlier runtime and
/// nothing is ever reset by hand.
/// </summary>
internal sealed class FightSession
{
    /// <summary>The session of the current runtime, one of its services (made on first use).</summary>
    public static FightSession Current => EngineRuntime.Current.Services.GetOrAdd(static () => new FightSession());

    /// <summary>A session with its fronts over it.</summary>
    public FightSession()
    {
        Setup = new FightSetup(this);
        Extensions = new FightExtensionPoints(this);
        Events = new FightEvents(this);
        Mixer = new FightMixer(this);
        Sides = new FightSides(this);
        Screens = new FightScreens(this);
        Games = new FightGames(this);
    }

    /// <summary>The configuration, the game mode and the seeds.</summary>
    public FightSetup Setup { get; }
    /// <summary>What the game plugs in.</summary>
    public FightExtensionPoints Extensions { get; }
    /// <summary>The raising of the controller's events.</summary>
    public FightEvents Events { get; }
    /// <summary>The audio settings and what plays.</summary>
    public FightMixer Mixer { get; }
    /// <summary>Each side's controls.</summary>
    public FightSides Sides { get; }
    /// <summary>The screens, the overlays and the switch between screens.</summary>
    public FightScreens Screens { get; }
    /// <summary>Beginning, pausing and ending games.</summary>
    public FightGames Games { get; }

    public FightConfig Config { get; set; } = new();
    public GameMode GameMode { get; set; } = GameMode.VersusMode;
    public IRoundTimer RoundTimer { get; set; } = new EngineRoundTimer();
    public IBattleHandlers BattleHandlers { get; set; } = new DefaultBattleHandlers();
    public IBattleTextTranslator BattleTextTranslator { get; set; } = new PlaceholderTranslator();
    public Func<string, string> LabelTranslator { get; set; } = static label => label;
    public IFightAudio Audio { get; set; } = new SourceFightAudio();
    public ulong Seed { get; set; } = FightSeeds.First(EngineRuntime.Current.Random.Seed);

    // The handlers of the controller's events.
    // The game-begin listeners are called in a loop: several of them combined in one delegate (the arena, the training
    // room, the lesson) would make the runtime compile the combined delegate's invoke stub when the first fight starts.
    // The array is replaced on every change, so a listener may come or go while they are called.
    private Action<CharacterInfo, CharacterInfo, StageOptions>[] gameBegin = [];
    public Action? ScreenStep;
    public Action<CharacterInfo, CharacterInfo>? GameEnds;
    public Action<bool>? GamePaused;
    public Action<float>? Timer;
    public Action? TimeOver;
    public Action<int>? RoundBegins;
    public Action<CharacterInfo?, int>? RoundEnds;
    public Action<string, CharacterInfo?>? NewAlert;
    public Action? LabelsChanged;
    public Action<CharacterInfo, CharacterInfo, int, bool>? Hit;

    public FightLoop? Loop { get; set; }
    public ScreenBase? CurrentScreen { get; set; }
    public Battle? Battle { get; set; }
    public List<ScreenBase> Overlays { get; } = new();
    public OverlayEvents OverlayEvents { get; } = new();
    /// <summary>The UI event switch where the runtime has no UI event system.</summary>
    public bool EventsEnabled { get; set; } = true;
    public int DelayedCount { get; set; }

    public bool Music { get; set; } = true;
    public float MusicVolume { get; set; } = 0.5f;
    public bool SoundFx { get; set; } = true;
    public float SoundFxVolume { get; set; } = 1f;
    public AudioClip? CurrentMusic { get; set; }

    /// <summary>The camera fade; a started controller gets a new one.</summary>
    public FadeState Fade { get; set; } = new();

    public SideInputController[] Controllers { get; } = [new(1, SideBindings.Player1()), new(2, SideBindings.Player2())];
    public RandomAi[] Ais { get; } = [new(), new()];

    /// <summary>Adds a game-begin listener at the end; null adds nothing.</summary>
    public void AddGameBegin(Action<CharacterInfo, CharacterInfo, StageOptions>? listener)
    {
        if (listener is null) return;
        var more = new Action<CharacterInfo, CharacterInfo, StageOptions>[gameBegin.Length + 1];
        gameBegin.CopyTo(more, 0);
        more[^1] = listener;
        gameBegin = more;
    }

    /// <summary>Removes the last registration of a game-begin listener, as a delegate's removal does.</summary>
    public void RemoveGameBegin(Action<CharacterInfo, CharacterInfo, StageOptions>? listener)
    {
        if (listener is null) return;
        for (var i = gameBegin.Length - 1; i >= 0; i--)
        {
            if (!gameBegin[i].Equals(listener)) continue;
            var fewer = new Action<CharacterInfo, CharacterInfo, StageOptions>[gameBegin.Length - 1];
            Array.Copy(gameBegin, 0, fewer, 0, i);
            Array.Copy(gameBegin, i + 1, fewer, i, gameBegin.Length - i - 1);
            gameBegin = fewer;
            return;
        }
    }

    /// <summary>Calls the game-begin listeners in the order they were added.</summary>
    public void RaiseGameBegin(CharacterInfo p1, CharacterInfo p2, StageOptions stage)
    {
        foreach (var listener in gameBegin) listener(p1, p2, stage);
    }
}
