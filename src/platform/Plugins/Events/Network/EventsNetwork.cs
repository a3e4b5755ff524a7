using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The desktop stand-in of the native plug-in com.tarnix.events.Event: an ad network a tester can see. Interstitials and
/// rewarded videos load for a while and fill by the fill rate (failed loads are retried); they show full-screen over
/// the game; the banner sits at the bottom of the window; ads can be switched off and on; the legal addresses come from
/// the settings; connectivity is checked by real HTTP; shares go through a share sheet and are recorded. The game's
/// answers come back through the engine's native-to-script messages to the objects that registered as listeners. Its
/// clock is real time (ads run on while the game is paused). Main thread only, except the connectivity workers.
/// </summary>
public sealed class EventsNetwork : IFrameSystem, IDisposable
{
    private static readonly Key[] BackKeys = [Key.Escape, Key.Backspace];
    private static readonly GamepadButton[] BackButtons = [GamepadButton.East, GamepadButton.Select];

    private readonly EngineRuntime runtime;
    // Back went down over an advertisement and is held still.
    private bool backHeld;
    private readonly EventsPluginSettings settings;
    private readonly Random random;
    private readonly AdListeners listeners = new();
    private readonly AdSlot interstitials;
    private readonly AdSlot rewardedVideos;
    private readonly AdsSwitch ads = new();
    private readonly ConnectivityChecker connectivity;
    // Made once: the late frame hands it to the connectivity checker every frame.
    private readonly Action<ConnectivityResult> deliverConnectivity;
    private readonly ShareRecorder shares;
    private readonly AdOverlay overlay;
    private bool started;
    private float clock;
    private float lastInterstitialEnd;
    private bool interstitialShownBefore;
    private int interstitialDelay;
    private bool bannerWanted;
    private (string Receiver, string Method)? cross;
    private float fullScreenElapsed;
    private double? lastRealTime;
    private bool rewardSent;
    private int creativeIndex;
    private (string Network, IReadOnlyList<KeyValuePair<string, string>> Parameters)? pendingShare;

    public EventsNetwork(EngineRuntime runtime, EventsPluginSettings settings)
    {
        this.runtime = runtime;
        this.settings = settings;
        random = new Random(settings.Seed ?? Environment.TickCount);
        interstitialDelay = settings.InterstitialDelaySeconds;
        interstitials = new AdSlot(settings.InterstitialLoadSeconds, settings.RetrySeconds, () => Fills(settings.InterstitialFillRate));
        rewardedVideos = new AdSlot(settings.RewardedLoadSeconds, settings.RetrySeconds, () => Fills(settings.RewardedFillRate));
        interstitials.Loaded += OnInterstitialLoaded;
        interstitials.Failed += OnInterstitialFailed;
        rewardedVideos.Loaded += () => SendToKind("rewardedVideo", PluginMessages.OnAdEvent, PluginMessages.AdEvent("rewardedVideo", "ready"));
        rewardedVideos.Failed += () => Log.Info($"Events plug-in: no rewarded video filled; trying again in {settings.RetrySeconds:0.#} s.");
        connectivity = new ConnectivityChecker(settings.ConnectivityTimeoutSeconds);
        deliverConnectivity = DeliverConnectivity;
        shares = new ShareRecorder(runtime.Options.DataPath);
        overlay = new AdOverlay(new Vector2(settings.BannerWidth, settings.BannerHeight), new OverlayActions(
            CloseInterstitial, CloseRewardedVideo, OnCrossClicked, ClosePolicy, ConfirmShare, CancelShare));
    }

    /// <summary>After the engine's own late systems' layout inputs, before the UI lays out.</summary>
    public int Order => 50;

    /// <summary>The settings the network runs on.</summary>
    public EventsPluginSettings Settings => settings;

    /// <summary>The full-screen advertisement on screen.</summary>
    public FullScreenKind FullScreen { get; private set; }

    /// <summary>Whether the banner is on screen.</summary>
    public bool BannerShown => overlay.BannerShown;

    /// <summary>Where the interstitial unit stands.</summary>
    public AdSlotState InterstitialState => interstitials.State;

    /// <summary>Where the rewarded-video unit stands.</summary>
    public AdSlotState RewardedVideoState => rewardedVideos.State;

    /// <summary>Every share of this run.</summary>
    public IReadOnlyList<ShareRecord> Shares => shares.Records;

    /// <summary>How many times the game said a new scene began, paused, resumed and went inactive.</summary>
    public int NewScenes { get; private set; }

    public int Pauses { get; private set; }

    public int Resumes { get; private set; }

    public int Inactivations { get; private set; }

    // ---- the game's calls (through the Java class) ----------------------------------------------------------

    /// <summary>"newScene": shows a loaded interstitial when the least time between interstitials has passed.</summary>
    public void NewScene()
    {
        Start();
        NewScenes++;
        if (ads.Disabled || FullScreen != FullScreenKind.None || interstitials.State != AdSlotState.Ready)
        {
            Log.Info("Events plug-in: new scene; no interstitial " + (ads.Disabled ? "(ads are off)." : FullScreen != FullScreenKind.None
                ? "(one is on screen)." : "(none loaded)."));
            return;
        }

        if (interstitialShownBefore && TimeAfterInterstitial() < interstitialDelay)
        {
            Log.Info($"Events plug-in: new scene; no interstitial (the last one closed {TimeAfterInterstitial()} s ago, {interstitialDelay} s must pass).");
            return;
        }

        ShowInterstitial();
    }

    public void PauseScene() => Pauses++;

    public void ResumeScene() => Resumes++;

    public void ApplicationInactive() => Inactivations++;

    /// <summary>"addAdListener": false for an empty name or an unknown kind.</summary>
    public bool AddAdListener(string? receiver, string? kind)
    {
        Start();
        if (!listeners.Add(receiver, kind))
        {
            Log.Warning($"Events plug-in: addAdListener('{receiver}', '{kind}') refused: it needs an object name and one of {string.Join(", ", AdListeners.Kinds)}.");
            return false;
        }

        if (kind == "policy")
        {
            NativeMessages.Send(receiver!, PluginMessages.OnPolicyHandler, PluginMessages.PolicyEvent("ready", "privacy"));
        }

        return true;
    }

    /// <summary>"removeAdListener": false when the object was not listening to that kind.</summary>
    public bool RemoveAdListener(string? receiver, string? kind) => listeners.Remove(receiver, kind);

    /// <summary>"enableCross": the banner gets its close mark; a click is sent to (receiver, method).</summary>
    public void EnableCross(string? receiver, string? method)
    {
        if (string.IsNullOrEmpty(receiver) || string.IsNullOrEmpty(method))
        {
            Log.Warning("Events plug-in: enableCross needs an object and a method name; ignored.");
            return;
        }

        cross = (receiver, method);
        RefreshBanner();
    }

    /// <summary>"setBannerVisible".</summary>
    public void SetBannerVisible(bool visible)
    {
        Start();
        bannerWanted = visible;
        RefreshBanner();
    }

    /// <summary>"isAdDisabled".</summary>
    public bool IsAdDisabled() => ads.Disabled;

    /// <summary>"disableAd": ads off (kept across launches); "success" goes to (receiver, method).</summary>
    public void DisableAd(string? receiver, string? method)
    {
        ads.Disabled = true;
        interstitials.Clear();
        rewardedVideos.Clear();
        RefreshBanner();
        Log.Info("Events plug-in: ads switched off.");
        Answer(receiver, method, PluginMessages.Success, "disableAd");
    }

    /// <summary>"enableAd": ads on again; "success" goes to (receiver, method).</summary>
    public void EnableAd(string? receiver, string? method)
    {
        ads.Disabled = false;
        if (started)
        {
            interstitials.Request();
            rewardedVideos.Request();
        }

        RefreshBanner();
        Log.Info("Events plug-in: ads switched on.");
        Answer(receiver, method, PluginMessages.Success, "enableAd");
    }

    /// <summary>"setInterstitialListener": load results go to <paramref name="receiver"/>.</summary>
    public bool SetInterstitialListener(string? receiver)
    {
        Start();
        if (string.IsNullOrEmpty(receiver))
        {
            return false;
        }

        listeners.InterstitialListener = receiver;
        return true;
    }

    /// <summary>"removeInterstitialListener".</summary>
    public void RemoveInterstitialListener() => listeners.InterstitialListener = null;

    /// <summary>"isInterstitialReady".</summary>
    public bool IsInterstitialReady()
    {
        Start();
        return !ads.Disabled && interstitials.State == AdSlotState.Ready;
    }

    /// <summary>"isCommercialInterstitialReady": every interstitial this network serves is a paid one.</summary>
    public bool IsCommercialReady() => IsInterstitialReady();

    /// <summary>"showInterstitial": the loaded interstitial goes on screen; nothing happens without one.</summary>
    public void ShowInterstitial()
    {
        Start();
        if (!CanShowFullScreen("interstitial") || !interstitials.Take())
        {
            if (interstitials.State != AdSlotState.Ready && !ads.Disabled && FullScreen == FullScreenKind.None)
            {
                Log.Info("Events plug-in: showInterstitial without a loaded interstitial; nothing shown.");
            }

            return;
        }

        FullScreen = FullScreenKind.Interstitial;
        fullScreenElapsed = 0f;
        overlay.Interstitial.Show(AdCreative.At(creativeIndex++));
        overlay.Interstitial.ShowCountdown(settings.InterstitialCloseAfterSeconds);
        Log.Info("Events plug-in: interstitial on screen.");
        SendToKind("interstitial", PluginMessages.OnAdEvent, PluginMessages.AdEvent("interstitial", "imp"));
    }

    /// <summary>"setInterstitialDelay": false for a negative delay.</summary>
    public bool SetInterstitialDelay(int seconds)
    {
        if (seconds < 0)
        {
            return false;
        }

        interstitialDelay = seconds;
        return true;
    }

    /// <summary>"getCurrentInterstitialDelay".</summary>
    public int CurrentInterstitialDelay() => interstitialDelay;

    /// <summary>"timeAfterInterstitial": whole seconds since the last interstitial closed (or since the start); 0 while one shows.</summary>
    public int TimeAfterInterstitial() =>
        FullScreen == FullScreenKind.Interstitial ? 0 : (int)Math.Floor(Math.Max(0f, clock - lastInterstitialEnd));

    /// <summary>"showRewardedVideo": the loaded video goes on screen; nothing happens without one.</summary>
    public void ShowRewardedVideo()
    {
        Start();
        if (!CanShowFullScreen("rewarded video") || !rewardedVideos.Take())
        {
            return;
        }

        FullScreen = FullScreenKind.RewardedVideo;
        fullScreenElapsed = 0f;
        rewardSent = false;
        overlay.Rewarded.Show(AdCreative.At(creativeIndex++));
        Log.Info("Events plug-in: rewarded video on screen.");
        SendToKind("rewardedVideo", PluginMessages.OnAdEvent, PluginMessages.AdEvent("rewardedVideo", "imp"));
    }

    /// <summary>"isRewardedVideoReady".</summary>
    public bool IsRewardedVideoReady()
    {
        Start();
        return !ads.Disabled && rewardedVideos.State == AdSlotState.Ready;
    }

    /// <summary>"getBannerWidth": the banner's width in window pixels.</summary>
    public int BannerWidth() => (int)MathF.Round(settings.BannerWidth * overlay.Scale);

    /// <summary>"getBannerHeight": the banner's height in window pixels.</summary>
    public int BannerHeight() => (int)MathF.Round(settings.BannerHeight * overlay.Scale);

    /// <summary>"showPolicyContent": the privacy policy's sheet, with a button that opens its address.</summary>
    public void ShowPolicyContent()
    {
        string url = settings.PrivacyUrl;
        overlay.Policy.Show("Privacy policy", "Our privacy policy is published at\n" + url, "Open in browser", () => AppInfo.OpenUrl(url));
        SendToKind("policy", PluginMessages.OnPolicyHandler, PluginMessages.PolicyEvent("shown", "privacy"));
    }

    /// <summary>"showRegisterPolicyContent": the register policy's sheet, with a button that accepts it.</summary>
    public void ShowRegisterPolicyContent()
    {
        overlay.Policy.Show("Terms of registration", settings.RegisterText, "Accept", () =>
        {
            overlay.Policy.Hide();
            SendToKind("policy", PluginMessages.OnPolicyHandler, PluginMessages.PolicyEvent("accepted", "register"));
        });
        SendToKind("policy", PluginMessages.OnPolicyHandler, PluginMessages.PolicyEvent("shown", "register"));
    }

    /// <summary>"isPolicyReady": the addresses come from the settings, so always.</summary>
    public bool IsPolicyReady() => true;

    /// <summary>"checkInternetAccess": one real GET of <paramref name="url"/>.</summary>
    public void CheckInternetAccess(string? url) => connectivity.CheckOnce(url);

    /// <summary>"startInternetChecking": a GET of <paramref name="url"/> every <paramref name="seconds"/> seconds.</summary>
    public void StartInternetChecking(string? url, int seconds) => connectivity.StartRepeating(url, seconds);

    /// <summary>"stopInternetChecking".</summary>
    public void StopInternetChecking() => connectivity.Stop();

    /// <summary>"getSocialNetworks": the networks as a JSON array.</summary>
    public string SocialNetworksJson() => CompactJson.Array(settings.SocialNetworks);

    /// <summary>"share": the share sheet for a known network; an unknown one, or a second share while one is open, is an error.</summary>
    public void Share(string? network, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        string name = network ?? string.Empty;
        if (!settings.SocialNetworks.Contains(name, StringComparer.OrdinalIgnoreCase))
        {
            SendShareResult(name, "error", "unknown network: " + name);
            return;
        }

        if (pendingShare is not null)
        {
            SendShareResult(name, "error", "another share is open");
            return;
        }

        pendingShare = (name, parameters);
        overlay.Share.Show(name, parameters);
    }

    // ---- the frame ----------------------------------------------------------------------------------------

    /// <summary>Runs the loads, the advertisement on screen and the connectivity results on real time.</summary>
    public void OnLateFrame()
    {
        // Wall time, not the frame delta: the engine clamps a long frame's delta, but a video plays on regardless.
        double now = runtime.Clock.RealTimeExact;
        float seconds = lastRealTime is { } last ? (float)(now - last) : runtime.Clock.UnscaledDeltaTime;
        lastRealTime = now;
        clock += seconds;
        interstitials.Tick(seconds);
        rewardedVideos.Tick(seconds);
        TickFullScreen(seconds);
        CloseOnBack();
        connectivity.Tick(seconds, deliverConnectivity);
    }

    // Back (Escape or Backspace, the gamepad's B or Back) does what the close button does, once it may: a player at
    // the keyboard or with a gamepad has no pointer for the button. It closes when Back is let go, so that the game,
    // whose input the advertisement's cover holds, does not take a key still held as a press of its own.
    private void CloseOnBack()
    {
        if (FullScreen == FullScreenKind.None)
        {
            backHeld = false;
            return;
        }

        var input = runtime.Input;
        if (!backHeld)
        {
            backHeld = BackDown(input);
            return;
        }

        if (BackHeld(input)) return;
        backHeld = false;
        if (FullScreen == FullScreenKind.Interstitial) CloseInterstitial();
        else CloseRewardedVideo();
    }

    private static bool BackDown(InputState input)
    {
        foreach (var k in BackKeys) if (input.CoverKeyDown(k)) return true;
        foreach (var b in BackButtons) if (input.CoverButtonDown(b)) return true;
        return false;
    }

    private static bool BackHeld(InputState input)
    {
        foreach (var k in BackKeys) if (input.CoverKey(k)) return true;
        foreach (var b in BackButtons) if (input.CoverButton(b)) return true;
        return false;
    }

    public void Dispose() => connectivity.Dispose();

    // ---- inside ------------------------------------------------------------------------------------------

    // Loading starts with the game's first call, as a plug-in initialises when the app first talks to it.
    private void Start()
    {
        if (started)
        {
            return;
        }

        started = true;
        if (!ads.Disabled)
        {
            interstitials.Request();
            rewardedVideos.Request();
        }
    }

    private bool Fills(double rate) => rate >= 1.0 || random.NextDouble() < rate;

    private bool CanShowFullScreen(string what)
    {
        if (ads.Disabled)
        {
            Log.Info($"Events plug-in: ads are off; no {what}.");
            return false;
        }

        if (FullScreen != FullScreenKind.None)
        {
            Log.Info($"Events plug-in: an advertisement is on screen; the {what} waits for its turn.");
            return false;
        }

        return true;
    }

    private void TickFullScreen(float seconds)
    {
        if (FullScreen == FullScreenKind.None)
        {
            return;
        }

        fullScreenElapsed += seconds;
        if (FullScreen == FullScreenKind.Interstitial)
        {
            overlay.Interstitial.ShowCountdown(settings.InterstitialCloseAfterSeconds - fullScreenElapsed);
            return;
        }

        overlay.Rewarded.ShowProgress(fullScreenElapsed, settings.RewardedVideoSeconds, settings.RewardAmount);
        if (!rewardSent && fullScreenElapsed >= settings.RewardedVideoSeconds)
        {
            rewardSent = true;
            Log.Info($"Events plug-in: rewarded video watched to the end; reward {settings.RewardAmount}.");
            SendToKind("rewardedVideo", PluginMessages.OnAdEvent, PluginMessages.RewardSuccess(settings.RewardAmount));
        }
    }

    private void CloseInterstitial()
    {
        if (FullScreen != FullScreenKind.Interstitial || fullScreenElapsed < settings.InterstitialCloseAfterSeconds)
        {
            return;
        }

        overlay.Interstitial.Hide();
        FullScreen = FullScreenKind.None;
        lastInterstitialEnd = clock;
        interstitialShownBefore = true;
        Log.Info("Events plug-in: interstitial closed.");
        SendToKind("interstitial", PluginMessages.OnAdEvent, PluginMessages.AdEvent("interstitial", "closed"));
        if (!ads.Disabled)
        {
            interstitials.Request();
        }
    }

    private void CloseRewardedVideo()
    {
        if (FullScreen != FullScreenKind.RewardedVideo)
        {
            return;
        }

        overlay.Rewarded.Hide();
        FullScreen = FullScreenKind.None;
        Log.Info(rewardSent
            ? "Events plug-in: rewarded video closed."
            : $"Events plug-in: rewarded video closed after {fullScreenElapsed.ToString("0.#", CultureInfo.InvariantCulture)} s of {settings.RewardedVideoSeconds:0.#}; no reward.");
        SendToKind("rewardedVideo", PluginMessages.OnAdEvent, PluginMessages.AdEvent("rewardedVideo", "closed"));
        if (!ads.Disabled)
        {
            rewardedVideos.Request();
        }
    }

    private void OnInterstitialLoaded()
    {
        SendToKind("interstitial", PluginMessages.OnAdEvent, PluginMessages.AdEvent("interstitial", "ready"));
        SendToKind("interstitial", PluginMessages.OnAdEvent, PluginMessages.AdEvent("interstitial", "commercialReady"));
        if (listeners.InterstitialListener is { } receiver)
        {
            NativeMessages.Send(receiver, PluginMessages.OnInterstitialLoaded, string.Empty);
        }
    }

    private void OnInterstitialFailed()
    {
        Log.Info($"Events plug-in: no interstitial filled; trying again in {settings.RetrySeconds:0.#} s.");
        if (listeners.InterstitialListener is { } receiver)
        {
            NativeMessages.Send(receiver, PluginMessages.OnInterstitialFailed, string.Empty);
        }
    }

    private void OnCrossClicked()
    {
        if (cross is { } target)
        {
            NativeMessages.Send(target.Receiver, target.Method, string.Empty);
        }
    }

    private void RefreshBanner()
    {
        bool visible = bannerWanted && !ads.Disabled;
        if (visible || overlay.BannerShown)
        {
            overlay.Banner.Show(visible, AdCreative.At(creativeIndex), cross is not null);
        }
    }

    private void ClosePolicy() => overlay.Policy.Hide();

    private void ConfirmShare() => FinishShare("complete");

    private void CancelShare() => FinishShare("canceled");

    private void FinishShare(string result)
    {
        if (pendingShare is not { } share)
        {
            return;
        }

        pendingShare = null;
        overlay.Share.Hide();
        shares.Record(new ShareRecord(DateTimeOffset.Now, share.Network, share.Parameters, result));
        Log.Info($"Events plug-in: share to {share.Network} {(result == "complete" ? "sent" : "canceled")} ({share.Parameters.Count} parameter(s)).");
        SendShareResult(share.Network, result, string.Empty);
    }

    private void SendShareResult(string network, string result, string errorText)
    {
        if (result == "error")
        {
            Log.Warning($"Events plug-in: share refused: {errorText}.");
        }

        SendToKind("sharing", PluginMessages.OnShareHandler, PluginMessages.ShareResult(network, result, errorText));
    }

    private void DeliverConnectivity(ConnectivityResult result)
    {
        Log.Info("Events plug-in: connectivity: " + result.Note + (result.Online ? "; online." : "; offline."));
        SendToKind("internet", PluginMessages.OnInternetConnection, result.Online ? "true" : "false");
    }

    private void Answer(string? receiver, string? method, string text, string call)
    {
        if (string.IsNullOrEmpty(receiver) || string.IsNullOrEmpty(method))
        {
            Log.Warning($"Events plug-in: {call} names no object or method to answer; the answer is dropped.");
            return;
        }

        NativeMessages.Send(receiver, method, text);
    }

    private void SendToKind(string kind, string method, string text)
    {
        IReadOnlyList<string> receivers = listeners.Of(kind);
        foreach (string receiver in receivers)
        {
            NativeMessages.Send(receiver, method, text);
        }
    }
}
