using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core;
using KnockoutLeague.Sdk.Core.Logging;
using EngineLog = KnockoutLeague.Engine.Log;

/// <summary>
/// The hidden in-game log console: keeps the recent log lines (normal and collapsed with repeat counts) and shows them in a
/// draggable GUI window. Six taps on a <see cref="ButtonLogger"/> hot-spot open an access prompt; the right code unlocks the
/// console, which stays unlocked across launches (preference key "DEReriri") until it is closed.
/// </summary>
public sealed partial class DEReririConsole : Component
{
    /// <summary>The preference key whose presence means the console was unlocked.</summary>
    public const string UNLOCK_KEY = "DEReriri";
    /// <summary>Id of the console's GUI window.</summary>
    public const int WINDOW_ID = 123456;
    /// <summary>Title of the console's GUI window.</summary>
    public const string WINDOW_TITLE = "DEReririConsole";
    /// <summary>Most characters the access prompt takes.</summary>
    public const int PROMPT_MAX_LENGTH = 25;

    private static readonly RuntimeLocal<DEReririConsole?> InstanceLocal = new();
    /// <summary>The live console.</summary>
    public static DEReririConsole? Instance { get => InstanceLocal.Value; set => InstanceLocal.Value = value; }
    private static readonly RuntimeLocal<int> LineSizeLocal = new(static () => 300);
    /// <summary>Capacity of each of the two lists.</summary>
    public static int lineSize { get => LineSizeLocal.Value; set => LineSizeLocal.Value = value; }
    private static readonly RuntimeLocal<List<Log>?> LogsLocal = new();
    /// <summary>Every line, oldest first; null until the first line.</summary>
    public static List<Log>? logs { get => LogsLocal.Value; set => LogsLocal.Value = value; }
    private static readonly RuntimeLocal<List<Log>?> CollapsedLogsLocal = new();
    /// <summary>One line per distinct message and stack trace, with its repeat count; null until the first line.</summary>
    public static List<Log>? collapsedLogs { get => CollapsedLogsLocal.Value; set => CollapsedLogsLocal.Value = value; }
    private static readonly RuntimeLocal<bool> CustomCodeEnableLocal = new();
    /// <summary>Set by the resource manager: the console then follows the cc settings below.</summary>
    public static bool customCodeEnable { get => CustomCodeEnableLocal.Value; set => CustomCodeEnableLocal.Value = value; }
    private static readonly RuntimeLocal<bool> CustomCodeIsInitLocal = new();
    /// <summary>Set when the resource manager's start-up gate opens; until then the loggers feed the console directly.</summary>
    public static bool customCodeIsInit { get => CustomCodeIsInitLocal.Value; set => CustomCodeIsInitLocal.Value = value; }
    private static readonly RuntimeLocal<bool> CcEnableConsoleLocal = new(static () => true);
    /// <summary>The resource manager's switch for the console.</summary>
    public static bool ccEnableConsole { get => CcEnableConsoleLocal.Value; set => CcEnableConsoleLocal.Value = value; }
    private static readonly RuntimeLocal<int> CcFontSizeLocal = new(static () => 25);
    /// <summary>The resource manager's font size for the console.</summary>
    public static int ccFontSize { get => CcFontSizeLocal.Value; set => CcFontSizeLocal.Value = value; }
    private static readonly RuntimeLocal<int> CcLineSizeLocal = new(static () => 300);
    /// <summary>The resource manager's capacity of the lists.</summary>
    public static int ccLineSize { get => CcLineSizeLocal.Value; set => CcLineSizeLocal.Value = value; }
    private static readonly RuntimeLocal<bool> CcUseTimestampLocal = new();
    /// <summary>Not read.</summary>
    public static bool ccUseTimestamp { get => CcUseTimestampLocal.Value; set => CcUseTimestampLocal.Value = value; }
    private static readonly RuntimeLocal<bool> DeReririEnableLocal = new();
    /// <summary>A pending request, raised by the hot-spot, to toggle the console; handled at the next GUI pass.</summary>
    public static bool deReririEnable { get => DeReririEnableLocal.Value; set => DeReririEnableLocal.Value = value; }
    private static readonly RuntimeLocal<Texture?> CheckboxTrueImageLocal = new();
    /// <summary>The image of the collapse toggle when collapsed.</summary>
    public static Texture? checkboxTrueImage { get => CheckboxTrueImageLocal.Value; set => CheckboxTrueImageLocal.Value = value; }
    private static readonly RuntimeLocal<Texture?> CheckboxFalseImageLocal = new();
    /// <summary>The image of the collapse toggle when not collapsed.</summary>
    public static Texture? checkboxFalseImage { get => CheckboxFalseImageLocal.Value; set => CheckboxFalseImageLocal.Value = value; }

    /// <summary>The "Clear" button: its text and tooltip.</summary>
    public static readonly (string Text, string Tooltip) clearLabel = ("Clear", "Clear the contents of the console.");
    /// <summary>The "StackTrace" toggle: its text and tooltip.</summary>
    public static readonly (string Text, string Tooltip) stackTraceLabel = ("StackTrace", "Show log stack traces.");
    /// <summary>The "Collapse" toggle: its text and tooltip.</summary>
    public static readonly (string Text, string Tooltip) collapseLabel = ("Collapse", "Hide repeated messages.");
    /// <summary>The "Close" button: its text and tooltip.</summary>
    public static readonly (string Text, string Tooltip) closeLabel = ("Close", "Close console window.");

    private static readonly LogMessageHandler Subscriber = DEReriri.Logger.HandleLog;
    private static readonly DEReriri Logger = DEReriri.GetInstance("DEReririConsole: ");
    private static readonly RuntimeLocal<AccessCodeHash?> AccessCodeLocal = new();
    private static AccessCodeHash? accessCodeSetting { get => AccessCodeLocal.Value; set => AccessCodeLocal.Value = value; }

    /// <summary>Whether the console is on at all.</summary>
    public bool enableConsole = true;
    /// <summary>Font size of the log lines.</summary>
    public int fontSize = 25;
    /// <summary>Full screen or half size.</summary>
    public WindowSize windowSize = WindowSize.FullScreen;

    private bool visible;
    private bool password;
    private string passwordForConsole = string.Empty;
    private bool isCollapsed;
    private bool showStackTrace;
    private Vector2 scrollPosition;
    private Rect windowRect;
    private Rect titleBarRect;
    private float bannerSpace;
    private bool subscribed;
    private GuiWindowDraw? windowContent;

    /// <summary>Whether the console window is shown.</summary>
    public bool Visible => visible;

    /// <summary>Whether the access prompt is shown.</summary>
    public bool PromptShown => password;

    /// <summary>Whether the collapsed view is shown.</summary>
    public bool IsCollapsed
    {
        get => isCollapsed;
        set => isCollapsed = value;
    }

    /// <summary>Whether the stack traces are shown instead of the messages.</summary>
    public bool ShowStackTrace
    {
        get => showStackTrace;
        set => showStackTrace = value;
    }

    /// <summary>
    /// Sets the hash of the access code the prompt accepts (the app does this from its configuration at start-up); none
    /// leaves the console locked. Only a typed text of 11 characters of lower-case letters and digits with exactly one at
    /// sign is ever hashed and compared.
    /// </summary>
    public static void SetAccessCode(AccessCodeHash? code) => accessCodeSetting = code;

    /// <summary>Whether a code has the shape of an access code.</summary>
    public static bool IsWellFormedAccessCode(string? code) =>
        code is { Length: 11 }
        && code.Count(c => c == '@') == 1
        && code.All(c => c == '@' || char.IsAsciiDigit(c) || char.IsAsciiLetterLower(c));

    /// <summary>Empties both lists ("Clear").</summary>
    public static void ClearLogs()
    {
        logs?.Clear();
        collapsedLogs?.Clear();
    }

    /// <summary>Adds one line to both lists (called by <see cref="DEReriri.HandleLog"/>).</summary>
    internal static void AddLog(Log entry)
    {
        logs ??= [];
        collapsedLogs ??= [];

        // Trim to one below capacity before adding, so a lowered capacity shrinks the lists instead of letting them grow.
        int capacity = Math.Max(1, lineSize);
        TrimOldest(logs, capacity - 1);
        TrimOldest(collapsedLogs, capacity - 1);

        logs.Add(entry);
        int count = 0;
        foreach (Log line in logs)
        {
            if (line.message == entry.message && line.stackTrace == entry.stackTrace)
            {
                count++;
            }
        }

        int found = collapsedLogs.FindIndex(line => line.message == entry.message && line.stackTrace == entry.stackTrace);
        if (found < 0)
        {
            collapsedLogs.Add(entry with { logCount = count });
        }
        else
        {
            collapsedLogs[found] = collapsedLogs[found] with { logCount = count };
        }
    }

    /// <summary>Becomes the one console (a later one removes itself), takes its settings and restores the unlocked state.</summary>
    protected override void Start()
    {
        if (Instance is not null && Instance != this && IsAlive(Instance))
        {
            SceneObject.Destroy(Owner);
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossLoads(Owner);
        titleBarRect = new Rect(0, 0, 10000, SdkCorePlatform.ScreenWidth / 20f);
        if (customCodeEnable)
        {
            enableConsole = ccEnableConsole;
            lineSize = ccLineSize;
            fontSize = ccFontSize;
        }

        if (!enableConsole)
        {
            Unsubscribe();
            return;
        }

        WarnIfNoAccessCode();
        password = false;
        visible = DEReririUnlockStore.IsUnlocked;
        if (visible)
        {
            Subscribe();
        }

        checkboxFalseImage = DEReririCheckboxImages.Load(DEReririCheckboxImages.FALSE_NAME);
        checkboxTrueImage = DEReririCheckboxImages.Load(DEReririCheckboxImages.TRUE_NAME);
    }

    /// <summary>Follows the resource manager's settings; a console switched off hides and drops its lists.</summary>
    protected override void Update()
    {
        if (customCodeEnable)
        {
            enableConsole = ccEnableConsole;
            fontSize = ccFontSize;
            lineSize = ccLineSize;
        }

        if (!enableConsole)
        {
            visible = false;
            password = false;
            logs = null;
            collapsedLogs = null;
        }
    }

    /// <summary>Handles a pending toggle request, then draws the prompt or the window.</summary>
    protected override void OnGui()
    {
        HandleToggleRequest();
        DEReririConsoleView.Draw(this);
    }

    /// <summary>Unsubscribes from the engine's log when the console goes away.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Unsubscribe();
            Instance = null;
        }
    }

    /// <summary>
    /// The start of each GUI pass: a raised <see cref="deReririEnable"/> toggles the window once unlocked, or the prompt before.
    /// </summary>
    public void HandleToggleRequest()
    {
        if (!deReririEnable || !enableConsole)
        {
            return;
        }

        Unsubscribe();
        deReririEnable = false;
        if (DEReririUnlockStore.IsUnlocked)
        {
            visible = !visible;
            if (visible)
            {
                Subscribe();
            }
        }
        else
        {
            password = !password;
        }
    }

    /// <summary>The prompt's text changed: keeps at most 25 characters and opens the console once they equal the access code.</summary>
    public void TypeAccessCode(string typed)
    {
        if (!password)
        {
            return;
        }

        passwordForConsole = typed.Length > PROMPT_MAX_LENGTH ? typed[..PROMPT_MAX_LENGTH] : typed;
        // Only a text of the code's shape is hashed: one costly comparison when the last character is typed, not one a key.
        AccessCodeHash? code = accessCodeSetting;
        if (code is null || !IsWellFormedAccessCode(passwordForConsole) || !code.Matches(passwordForConsole))
        {
            return;
        }

        password = false;
        passwordForConsole = string.Empty;
        visible = !visible;
        DEReririUnlockStore.Unlock();
        Subscribe();
        Logger.Log("unlocked");
    }

    /// <summary>"Close": locks the console again and hides it.</summary>
    public void CloseConsole()
    {
        DEReririUnlockStore.Lock();
        visible = false;
        Unsubscribe();
    }

    /// <summary>Switches between full screen and half size.</summary>
    public void ToggleWindowSize() => windowSize = windowSize == WindowSize.FullScreen ? WindowSize.HalfSize : WindowSize.FullScreen;

    /// <summary>
    /// Lays the window out for this GUI pass: first (20, 20, screen − 40) once, then in portrait the height, in landscape the
    /// width and height, follow the screen and the <see cref="windowSize"/>, leaving a banner's space below.
    /// </summary>
    public Rect LayoutWindow(int screenWidth, int screenHeight)
    {
        if (windowRect.Height == 0)
        {
            windowRect = new Rect(20, 20, screenWidth - 40, screenHeight - 40);
        }

        if (screenWidth < screenHeight)
        {
            bannerSpace = windowRect.Height / 15f;
            float height = windowSize == WindowSize.HalfSize ? screenHeight / 2 - 40 : screenHeight - 40 - bannerSpace;
            windowRect = windowRect with { Height = height };
        }
        else
        {
            bannerSpace = windowRect.Width / 15f;
            float width = (windowSize == WindowSize.HalfSize ? screenWidth / 2 : screenWidth) - 40;
            windowRect = windowRect with { Width = width, Height = screenHeight - 40 - bannerSpace };
        }

        return windowRect;
    }

    /// <summary>The lines the window shows now: the collapsed view or the normal one, oldest first.</summary>
    public IReadOnlyList<Log> ShownLogs => (isCollapsed ? collapsedLogs : logs) ?? [];

    /// <summary>The text of one row as the window shows it.</summary>
    public string RowText(Log line) => showStackTrace ? line.stackTrace : isCollapsed ? line.message : line.timestamp + line.message;

    /// <summary>
    /// The text of the shown row at <paramref name="index"/>, as <see cref="RowText"/>: a time-stamped row's text is
    /// kept while that row stays at its place, so the window does not join the two texts again every frame.
    /// </summary>
    internal string ShownRowText(int index, Log line)
    {
        if (showStackTrace || isCollapsed) return RowText(line);
        while (rowTexts.Count <= index) rowTexts.Add(default);
        var kept = rowTexts[index];
        if (ReferenceEquals(kept.Timestamp, line.timestamp) && ReferenceEquals(kept.Message, line.message) && kept.Text is { } text) return text;
        text = RowText(line);
        rowTexts[index] = (line.timestamp, line.message, text);
        return text;
    }

    internal string TypedText => passwordForConsole;

    internal Vector2 ScrollPosition
    {
        get => scrollPosition;
        set => scrollPosition = value;
    }

    internal Rect WindowRect
    {
        get => windowRect;
        set => windowRect = value;
    }

    // The joined texts of the shown rows by place, with the two texts each was joined from.
    private readonly List<(string? Timestamp, string? Message, string? Text)> rowTexts = new();

    /// <summary>The console's GUI styles, created when first drawn.</summary>
    internal DEReririConsoleStyles Styles { get; } = new();

    /// <summary>The window's content drawer, made once so the GUI pass allocates no delegate.</summary>
    internal GuiWindowDraw WindowContent => windowContent ??= _ => DEReririConsoleView.DrawContent(this);

    internal Rect TitleBarRect => titleBarRect;

    internal float BannerSpace
    {
        get => bannerSpace;
        set => bannerSpace = value;
    }

    /// <summary>Reports, without the code itself, that the console cannot be unlocked because no usable code is configured.</summary>
    internal static void WarnIfNoAccessCode()
    {
        if (accessCodeSetting is null)
        {
            Logger.LogWarning("no access code hash is configured; the console cannot be unlocked");
        }
    }

    private static void TrimOldest(List<Log> list, int keep)
    {
        int excess = list.Count - Math.Max(0, keep);
        if (excess > 0)
        {
            list.RemoveRange(0, excess);
        }
    }

    private void Subscribe()
    {
        if (!subscribed)
        {
            EngineLog.MessageReceived += Subscriber;
            subscribed = true;
        }
    }

    private void Unsubscribe()
    {
        EngineLog.MessageReceived -= Subscriber;
        subscribed = false;
    }
}
