namespace LocalizeSpace;

/// <summary>
/// The dictionary keys the game's code and screens ask for. Every language file under "Languages/" carries each of
/// them; keys holding "{0}" are composite formats that the caller fills.
/// </summary>
public static class WordKeys
{
    /// <summary>"Fight!"</summary>
    public const string Fight = "Fight!";

    /// <summary>"Next"</summary>
    public const string Next = "Next";

    /// <summary>"{0} is over"</summary>
    public const string TournamentIsOver = "{0} is over";

    /// <summary>"MMA Legacy Series"</summary>
    public const string MMALegacySeries = "MMA Legacy Series";

    /// <summary>"Legends of the Future"</summary>
    public const string LegendsOfTheFuture = "Legends of the Future";

    /// <summary>"Xtreme Fighting Combat"</summary>
    public const string XtremeFightingCombat = "Xtreme Fighting Combat";

    /// <summary>"VICTORIES"</summary>
    public const string Victories = "VICTORIES";

    /// <summary>"DEFEATS"</summary>
    public const string Defeats = "DEFEATS";

    /// <summary>"GAMES"</summary>
    public const string Games = "GAMES";

    /// <summary>"K.O."</summary>
    public const string KnockOut = "K.O.";

    /// <summary>"Counter!"</summary>
    public const string Counter = "Counter!";

    /// <summary>"{0} hit combo!"</summary>
    public const string HitCombo = "{0} hit combo!";

    /// <summary>"You Lose!"</summary>
    public const string YouLose = "You Lose!";

    /// <summary>"Final Round"</summary>
    public const string FinalRound = "Final Round";

    /// <summary>"Round {0}"</summary>
    public const string RoundNumber = "Round {0}";

    /// <summary>"First Hit!"</summary>
    public const string FirstHit = "First Hit!";

    /// <summary>"Throw Escape!"</summary>
    public const string ThrowEscape = "Throw Escape!";

    /// <summary>"You Win!"</summary>
    public const string YouWin = "You Win!";

    /// <summary>"Education fight"</summary>
    public const string EducationFight = "Education fight";

    /// <summary>"Single fight"</summary>
    public const string SingleFight = "Single fight";

    /// <summary>"Tournaments"</summary>
    public const string Tournaments = "Tournaments";

    /// <summary>"Options"</summary>
    public const string Options = "Options";

    /// <summary>"Credits"</summary>
    public const string Credits = "Credits";

    /// <summary>"Back"</summary>
    public const string Back = "Back";

    /// <summary>"Quit"</summary>
    public const string Quit = "Quit";

    /// <summary>"Choose your fighter"</summary>
    public const string ChooseYourFighter = "Choose your fighter";

    /// <summary>"Height"</summary>
    public const string Height = "Height";

    /// <summary>"Weight"</summary>
    public const string Weight = "Weight";

    /// <summary>"Punch"</summary>
    public const string Punch = "Punch";

    /// <summary>"Kick"</summary>
    public const string Kick = "Kick";

    /// <summary>"Super Power"</summary>
    public const string SuperPower = "Super Power";

    /// <summary>"Country"</summary>
    public const string Country = "Country";

    /// <summary>"Opponents"</summary>
    public const string Opponents = "Opponents";

    /// <summary>"{0} opponents"</summary>
    public const string OpponentCount = "{0} opponents";

    /// <summary>"Select tournament"</summary>
    public const string SelectTournament = "Select tournament";

    /// <summary>"Tournament"</summary>
    public const string Tournament = "Tournament";

    /// <summary>"Champion!"</summary>
    public const string Champion = "Champion!";

    /// <summary>"Eliminated"</summary>
    public const string Eliminated = "Eliminated";

    /// <summary>"Continue"</summary>
    public const string Continue = "Continue";

    /// <summary>"Pause"</summary>
    public const string Pause = "Pause";

    /// <summary>"Resume"</summary>
    public const string Resume = "Resume";

    /// <summary>"Leave fight"</summary>
    public const string LeaveFight = "Leave fight";

    /// <summary>"Main menu"</summary>
    public const string MainMenu = "Main menu";

    /// <summary>"Music"</summary>
    public const string Music = "Music";

    /// <summary>"Sound"</summary>
    public const string Sound = "Sound";

    /// <summary>"Volume"</summary>
    public const string Volume = "Volume";

    /// <summary>"Privacy policy"</summary>
    public const string PrivacyPolicy = "Privacy policy";

    /// <summary>"Terms of use"</summary>
    public const string TermsOfUse = "Terms of use";

    /// <summary>"No internet connection"</summary>
    public const string NoInternetConnection = "No internet connection";

    /// <summary>"Check your connection and try again."</summary>
    public const string CheckConnection = "Check your connection and try again.";

    /// <summary>"Free to play, supported by ads"</summary>
    public const string SupportedByAds = "Free to play, supported by ads";

    /// <summary>"No connection"</summary>
    public const string NoConnection = "No connection";

    /// <summary>"Retry"</summary>
    public const string Retry = "Retry";

    /// <summary>"Close"</summary>
    public const string Close = "Close";

    /// <summary>"OK"</summary>
    public const string Ok = "OK";

    /// <summary>"Yes"</summary>
    public const string Yes = "Yes";

    /// <summary>"No"</summary>
    public const string No = "No";

    /// <summary>"New tournament unlocked!"</summary>
    public const string NewTournamentUnlocked = "New tournament unlocked!";

    /// <summary>"Enjoying the game?"</summary>
    public const string EnjoyingTheGame = "Enjoying the game?";

    /// <summary>"Rate us"</summary>
    public const string RateUs = "Rate us";

    /// <summary>"Later"</summary>
    public const string Later = "Later";

    /// <summary>"Tap to skip"</summary>
    public const string TapToSkip = "Tap to skip";

    /// <summary>"Loading"</summary>
    public const string Loading = "Loading";

    /// <summary>"Victory"</summary>
    public const string Victory = "Victory";

    /// <summary>"Defeat"</summary>
    public const string Defeat = "Defeat";

    /// <summary>"You"</summary>
    public const string You = "You";

    /// <summary>"Ladder"</summary>
    public const string Ladder = "Ladder";

    /// <summary>"Punch button"</summary>
    public const string PunchButton = "Punch button";

    /// <summary>"Kick button"</summary>
    public const string KickButton = "Kick button";

    /// <summary>"Throw button"</summary>
    public const string ThrowButton = "Throw button";

    /// <summary>"Walk button": both walk keys under one word, as the main menu's key hint names them ("Walk").</summary>
    public const string WalkButton = "Walk button";

    /// <summary>"Super button"</summary>
    public const string SuperButton = "Super button";

    /// <summary>"Block button"</summary>
    public const string BlockButton = "Block button";

    /// <summary>"Paused"</summary>
    public const string Paused = "Paused";

    /// <summary>"Game, engine and fighting engine"</summary>
    public const string CreditsMakers = "Game, engine and fighting engine";

    /// <summary>"The Knockout League team"</summary>
    public const string CreditsTeam = "The Knockout League team";

    /// <summary>"Fighters, arenas, music and sounds"</summary>
    public const string CreditsContent = "Fighters, arenas, music and sounds";

    /// <summary>"Generated by code at start-up"</summary>
    public const string CreditsGenerated = "Generated by code at start-up";

    /// <summary>"Thanks for playing!"</summary>
    public const string ThanksForPlaying = "Thanks for playing!";

    /// <summary>"Walk in": the education fight's first prompt.</summary>
    public const string EducationWalkIn = "Walk in";

    /// <summary>"Throw a punch"</summary>
    public const string EducationPunch = "Throw a punch";

    /// <summary>"Throw a kick"</summary>
    public const string EducationKick = "Throw a kick";

    /// <summary>"Block the attack"</summary>
    public const string EducationBlock = "Block the attack";

    /// <summary>"Land hits to fill the gauge"</summary>
    public const string EducationFillGauge = "Land hits to fill the gauge";

    /// <summary>"Fire the super"</summary>
    public const string EducationSuper = "Fire the super";

    /// <summary>"Now finish the fight!": shown when the lesson is over.</summary>
    public const string EducationDone = "Now finish the fight!";

    /// <summary>"Skip"</summary>
    public const string Skip = "Skip";

    /// <summary>"Watch replay": the after-battle and result screens' button that replays the last fight.</summary>
    public const string WatchReplay = "Watch replay";

    /// <summary>"Replay": the tag over a replayed fight.</summary>
    public const string Replay = "Replay";

    /// <summary>"Leave": leaves a replay.</summary>
    public const string Leave = "Leave";

    /// <summary>"Pause button": the verb on pause buttons and the controls page ("Pause").</summary>
    public const string PauseButton = "Pause button";

    /// <summary>"Controls": the options' controls page.</summary>
    public const string Controls = "Controls";

    /// <summary>"Walk left"</summary>
    public const string WalkLeft = "Walk left";

    /// <summary>"Walk right"</summary>
    public const string WalkRight = "Walk right";

    /// <summary>"Keyboard"</summary>
    public const string Keyboard = "Keyboard";

    /// <summary>"Gamepad"</summary>
    public const string Gamepad = "Gamepad";

    /// <summary>"Reset to defaults"</summary>
    public const string ResetToDefaults = "Reset to defaults";

    /// <summary>"Press a key or a gamepad button for {0} (Escape cancels)": {0} is the action.</summary>
    public const string PressKeyFor = "Press a key or a gamepad button for {0} (Escape cancels)";

    /// <summary>"{0} and {1} swapped": two actions traded their keys or buttons.</summary>
    public const string ActionsSwapped = "{0} and {1} swapped";

    /// <summary>"Language": the options' language row.</summary>
    public const string Language = "Language";

    /// <summary>The fighters' countries, as the roster names them.</summary>
    public static readonly IReadOnlyList<string> Countries = Array.AsReadOnly(new[]
    {
        "Argentina", "Armenia", "Brazil", "England", "France", "Georgia", "Germany", "India", "Ireland", "Japan", "Mexico", "Morocco", "Poland", "Russia", "Serbia", "South Korea", "Sweden", "Training", "Turkey", "USA", "Ukraine",
    });

    /// <summary>"Advertisement": the ads window's notice while the advertisement comes up.</summary>
    public const string Advertisement = "Advertisement";

    /// <summary>"New challenge": the title of the tournament teaser window.</summary>
    public const string NewChallenge = "New challenge";

    /// <summary>The tournament teaser's pitch.</summary>
    public const string TeaserPitch = "Fifteen opponents stand between you and the belt. Can you go the distance?";

    /// <summary>"Show me": the tournament teaser's primary button.</summary>
    public const string ShowMe = "Show me";

    /// <summary>The rate-us window's ask.</summary>
    public const string RateAsk = "Rate the game and help other fighters find it.";

    /// <summary>"Watch a video": the main menu's rewarded video button.</summary>
    public const string WatchVideo = "Watch a video";

    /// <summary>"Coins": the label of the rewarded coin counter.</summary>
    public const string Coins = "Coins";

    /// <summary>"No video yet": shown while no rewarded video is ready.</summary>
    public const string NoVideoYet = "No video yet";

    /// <summary>"Versus": the main menu's two-player button and the fighter choice's title.</summary>
    public const string Versus = "Versus";
    /// <summary>"Replays": the main menu's button to the kept replays.</summary>
    public const string Replays = "Replays";
    /// <summary>"Ready": a player's confirm button and mark on the versus fighter choice.</summary>
    public const string Ready = "Ready";
    /// <summary>"Player {0}": a side's heading.</summary>
    public const string PlayerNumber = "Player {0}";
    /// <summary>"Random arena": the arena row while no arena is chosen.</summary>
    public const string RandomArena = "Random arena";
    /// <summary>"Swap gamepads": hands each player the other's gamepad.</summary>
    public const string SwapGamepads = "Swap gamepads";
    /// <summary>"Gamepad {0}": which gamepad drives a side.</summary>
    public const string GamepadNumber = "Gamepad {0}";
    /// <summary>"Rematch": the same fighters again.</summary>
    public const string Rematch = "Rematch";
    /// <summary>"Change fighters": back to the versus fighter choice.</summary>
    public const string ChangeFighters = "Change fighters";
    /// <summary>"Player {0} wins": the winner of a versus fight.</summary>
    public const string PlayerWins = "Player {0} wins";
    /// <summary>"Rounds": before the rounds each side won.</summary>
    public const string Rounds = "Rounds";
    /// <summary>"Session score": the pair's matches won in this session.</summary>
    public const string SessionScore = "Session score";
    /// <summary>"Paused by player {0}": on the pause overlay of a versus fight.</summary>
    public const string PausedByPlayer = "Paused by player {0}";
    /// <summary>"Watch": plays a kept replay.</summary>
    public const string Watch = "Watch";
    /// <summary>"Delete": deletes a kept replay.</summary>
    public const string Delete = "Delete";
    /// <summary>"Damaged replay": a kept file that cannot be read.</summary>
    public const string DamagedReplay = "Damaged replay";
    /// <summary>"No replays yet": the empty replay library.</summary>
    public const string NoReplaysYet = "No replays yet";
    /// <summary>"Start": the training room.</summary>
    public const string Start = "Start";
    /// <summary>"Your fighter": the training room.</summary>
    public const string YourFighter = "Your fighter";
    /// <summary>"Dummy": the training room.</summary>
    public const string Dummy = "Dummy";
    /// <summary>"Arena": the training room.</summary>
    public const string Arena = "Arena";
    /// <summary>"Stand": the training room.</summary>
    public const string Stand = "Stand";
    /// <summary>"Walk at you": the training room.</summary>
    public const string WalkAtYou = "Walk at you";
    /// <summary>"Computer": the training room.</summary>
    public const string Computer = "Computer";
    /// <summary>"Guard": the training room.</summary>
    public const string Guard = "Guard";
    /// <summary>"Never": the training room.</summary>
    public const string Never = "Never";
    /// <summary>"Always": the training room.</summary>
    public const string Always = "Always";
    /// <summary>"After the first hit": the training room.</summary>
    public const string AfterFirstHit = "After the first hit";
    /// <summary>"At random": the training room.</summary>
    public const string AtRandom = "At random";
    /// <summary>"Record": the training room.</summary>
    public const string Record = "Record";
    /// <summary>"Recording": the training room.</summary>
    public const string Recording = "Recording";
    /// <summary>"Looping": the training room.</summary>
    public const string Looping = "Looping";
    /// <summary>"Boxes": the training room.</summary>
    public const string Boxes = "Boxes";
    /// <summary>"Gauge full": the training room.</summary>
    public const string GaugeFull = "Gauge full";
    /// <summary>"Reset positions": the training room.</summary>
    public const string ResetPositions = "Reset positions";
    /// <summary>"Last hit": the training room.</summary>
    public const string LastHit = "Last hit";
    /// <summary>"Combo": the training room.</summary>
    public const string Combo = "Combo";
    /// <summary>"Start-up": the training room.</summary>
    public const string StartUp = "Start-up";
    /// <summary>"Active": the training room.</summary>
    public const string Active = "Active";
    /// <summary>"Recovery": the training room.</summary>
    public const string Recovery = "Recovery";
    /// <summary>"On hit": the training room.</summary>
    public const string OnHit = "On hit";
    /// <summary>"On block": the training room.</summary>
    public const string OnBlock = "On block";
    /// <summary>"On": the training room.</summary>
    public const string On = "On";
    /// <summary>"Off": the training room.</summary>
    public const string Off = "Off";

    /// <summary>The three tournament names, in tournament order (index = tournament number − 1).</summary>
    public static readonly IReadOnlyList<string> TournamentNames = Array.AsReadOnly(new[] { MMALegacySeries, LegendsOfTheFuture, XtremeFightingCombat });

    /// <summary>"Network": the main menu's network play button.</summary>
    public const string NetworkButton = "Network";
    /// <summary>"Network play": the network menu's title.</summary>
    public const string NetworkPlay = "Network play";
    /// <summary>"Host": starts hosting a network match.</summary>
    public const string Host = "Host";
    /// <summary>"Join": joins a hosted network match.</summary>
    public const string Join = "Join";
    /// <summary>"Search": searches the local network for hosted matches.</summary>
    public const string Search = "Search";
    /// <summary>"Cancel": stops hosting or joining.</summary>
    public const string Cancel = "Cancel";
    /// <summary>"UDP port {0}": the port a host listens on.</summary>
    public const string UdpPort = "UDP port {0}";
    /// <summary>"Give the other player an address": over the host's addresses.</summary>
    public const string GiveAddress = "Give the other player an address";
    /// <summary>"Waiting for a player": a host waiting for someone to join.</summary>
    public const string WaitingForPlayer = "Waiting for a player";
    /// <summary>"Recent": over the recently joined addresses.</summary>
    public const string Recent = "Recent";
    /// <summary>"Connecting": before the address being joined.</summary>
    public const string Connecting = "Connecting";
    /// <summary>"Searching": while a search of the local network runs.</summary>
    public const string Searching = "Searching";
    /// <summary>"No games found": a search that found no host.</summary>
    public const string NoGamesFound = "No games found";
    /// <summary>"Input delay": the network input delay setting.</summary>
    public const string InputDelay = "Input delay";
    /// <summary>"Auto": an input delay chosen from the measured round trip.</summary>
    public const string Auto = "Auto";
    /// <summary>"Opponent": the other player's panel of the network fighter choice.</summary>
    public const string Opponent = "Opponent";
    /// <summary>"Waiting for the other player": this player is ready and the other is not.</summary>
    public const string WaitingForOther = "Waiting for the other player";
    /// <summary>"Leave match": closes the connection of a running network match.</summary>
    public const string LeaveMatch = "Leave match";
    /// <summary>"The other player wants a rematch": on the network result.</summary>
    public const string OtherWantsRematch = "The other player wants a rematch";
    /// <summary>"Rollback": the network indicator's rollback depth.</summary>
    public const string Rollback = "Rollback";

    /// <summary>Every key above, in the order of the language files.</summary>
    public static readonly IReadOnlyList<string> All = Array.AsReadOnly(new[]
    {
        Fight, Next, TournamentIsOver, MMALegacySeries, LegendsOfTheFuture, XtremeFightingCombat,
        Victories, Defeats, Games, KnockOut, Counter, HitCombo,
        YouLose, FinalRound, RoundNumber, FirstHit, ThrowEscape, YouWin, EducationFight,
        SingleFight, Tournaments, Options, Credits, Back, Quit,
        ChooseYourFighter, Height, Weight, Punch, Kick, SuperPower,
        Country, Opponents, OpponentCount, SelectTournament, Tournament, Champion,
        Eliminated, Continue, Pause, Resume, LeaveFight, MainMenu,
        Music, Sound, Volume, PrivacyPolicy, TermsOfUse, NoInternetConnection,
        CheckConnection, SupportedByAds, NoConnection, Retry, Close, Ok, Yes,
        No, NewTournamentUnlocked, EnjoyingTheGame, RateUs, Later, TapToSkip,
        Loading, Victory, Defeat, You, Ladder,
        PunchButton, KickButton, SuperButton, BlockButton, ThrowButton, WalkButton, Paused, CreditsMakers,
        CreditsTeam, CreditsContent, CreditsGenerated, ThanksForPlaying,
        EducationWalkIn, EducationPunch, EducationKick, EducationBlock, EducationFillGauge, EducationSuper,
        EducationDone, Skip,
        WatchReplay, Replay, Leave, PauseButton, Controls, WalkLeft, WalkRight, Keyboard, Gamepad, ResetToDefaults, PressKeyFor, ActionsSwapped,
        Language,
    }.Concat(Countries).Concat(new[]
    {
        Advertisement, NewChallenge, TeaserPitch, ShowMe, RateAsk, WatchVideo, Coins, NoVideoYet,
        Versus, Replays, Ready, PlayerNumber, RandomArena, SwapGamepads, GamepadNumber, Rematch, ChangeFighters, PlayerWins, Rounds,
        SessionScore, PausedByPlayer, Watch, Delete, DamagedReplay, NoReplaysYet,
        Start, YourFighter, Dummy, Arena, Stand, WalkAtYou, Computer, Guard, Never, Always, AfterFirstHit, AtRandom, Record, Recording, Looping, Boxes, GaugeFull, ResetPositions, LastHit, Combo, StartUp, Active, Recovery, OnHit, OnBlock, On, Off,
    }).Concat(new[]
    {
        NetworkButton, NetworkPlay, Host, Join, Search, Cancel, UdpPort, GiveAddress, WaitingForPlayer, Recent, Connecting, Searching, NoGamesFound, InputDelay, Auto, Opponent, WaitingForOther, LeaveMatch, OtherWantsRematch, Rollback,
    }).ToArray());
}
