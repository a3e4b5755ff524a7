/*
 * Turns static calls arriving over the Java bridge into calls on one EventsNetwork.
 * EventsPlugin.Register builds the definition and puts it in the runtime's JavaClassRegistry. Each
 * entry pairs a method name and a JNI signature with a lambda that reads the arguments by position
 * and returns the network's answer, or null through Void. Nothing is stored here: the lambdas
 * capture the network, which holds whatever state a call changes. An entry's signature, argument
 * positions and returned type have to be changed together.
 */
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The Java class com.tarnix.events.Event as the engine's Java bridge sees it: one static method per call of the SDK's
/// Android bridge, with its Java argument forms (String, java.lang.Boolean, java.lang.Integer, java.util.HashMap), each
/// handing over to the <see cref="EventsNetwork"/>.
/// </summary>
public static class EventsJavaClass
{
    /// <summary>The Java class name.</summary>
    public const string Name = "com.tarnix.events.Event";

    /// <summary>
    /// JNI descriptors of the argument types, joined without separators because the closing
    /// semicolon ends each one: ({S}{Int})V becomes (Ljava/lang/String;Ljava/lang/Integer;)V, a
    /// String and an Integer in, nothing out.
    /// </summary>
    private const string S = "Ljava/lang/String;";
    /// <summary>
    /// The boxed Boolean, a different descriptor from the primitive Z that the ready and listener
    /// methods return; exchanging them would describe another Java signature.
    /// </summary>
    private const string Bool = "Ljava/lang/Boolean;";
    private const string Int = "Ljava/lang/Integer;";
    /// <summary>
    /// Used by share alone, where a null map becomes an empty list of pairs before it reaches the
    /// network.
    /// </summary>
    private const string Map = "Ljava/util/HashMap;";

    /// <summary>The class definition over <paramref name="network"/>.</summary>
    public static JavaClassDefinition Build(EventsNetwork network) =>
        new JavaClassDefinition(Name)
            .AddStatic("newScene", "()V", _ => Void(network.NewScene))
            .AddStatic("pauseScene", "()V", _ => Void(network.PauseScene))
            .AddStatic("resumeScene", "()V", _ => Void(network.ResumeScene))
            .AddStatic("applicationInactive", "()V", _ => Void(network.ApplicationInactive))
            .AddStatic("addAdListener", $"({S}{S})Z", c => network.AddAdListener(c.GetString(0), c.GetString(1)))
            .AddStatic("removeAdListener", $"({S}{S})Z", c => network.RemoveAdListener(c.GetString(0), c.GetString(1)))
            .AddStatic("enableCross", $"({S}{S})V", c => Void(() => network.EnableCross(c.GetString(0), c.GetString(1))))
            .AddStatic("setBannerVisible", $"({Bool})V", c => Void(() => network.SetBannerVisible(c.GetBool(0))))
            .AddStatic("disableAd", $"({S}{S})V", c => Void(() => network.DisableAd(c.GetString(0), c.GetString(1))))
            .AddStatic("enableAd", $"({S}{S})V", c => Void(() => network.EnableAd(c.GetString(0), c.GetString(1))))
            .AddStatic("isAdDisabled", "()Z", _ => network.IsAdDisabled())
            .AddStatic("setInterstitialListener", $"({S})Z", c => network.SetInterstitialListener(c.GetString(0)))
            .AddStatic("removeInterstitialListener", "()V", _ => Void(network.RemoveInterstitialListener))
            .AddStatic("isInterstitialReady", "()Z", _ => network.IsInterstitialReady())
            .AddStatic("showInterstitial", "()V", _ => Void(network.ShowInterstitial))
            .AddStatic("setInterstitialDelay", $"({Int})Z", c => network.SetInterstitialDelay(c.GetInt(0)))
            .AddStatic("getCurrentInterstitialDelay", "()I", _ => network.CurrentInterstitialDelay())
            .AddStatic("timeAfterInterstitial", "()I", _ => network.TimeAfterInterstitial())
            .AddStatic("isCommercialInterstitialReady", "()Z", _ => network.IsCommercialReady())
            .AddStatic("showRewardedVideo", "()V", _ => Void(network.ShowRewardedVideo))
            .AddStatic("isRewardedVideoReady", "()Z", _ => network.IsRewardedVideoReady())
            .AddStatic("getBannerWidth", "()I", _ => network.BannerWidth())
            .AddStatic("getBannerHeight", "()I", _ => network.BannerHeight())
            .AddStatic("getPrivacyUrl", $"(){S}", _ => network.Settings.PrivacyUrl)
            .AddStatic("getEulaUrl", $"(){S}", _ => network.Settings.EulaUrl)
            .AddStatic("getTosUrl", $"(){S}", _ => network.Settings.TosUrl)
            .AddStatic("getRegisterText", $"(){S}", _ => network.Settings.RegisterText)
            .AddStatic("showPolicyContent", "()V", _ => Void(network.ShowPolicyContent))
            .AddStatic("showRegisterPolicyContent", "()V", _ => Void(network.ShowRegisterPolicyContent))
            .AddStatic("isPolicyReady", "()Z", _ => network.IsPolicyReady())
            .AddStatic("checkInternetAccess", $"({S})V", c => Void(() => network.CheckInternetAccess(c.GetString(0))))
            .AddStatic("startInternetChecking", $"({S}{Int})V", c => Void(() => network.StartInternetChecking(c.GetString(0), c.GetInt(1))))
            .AddStatic("stopInternetChecking", "()V", _ => Void(network.StopInternetChecking))
            .AddStatic("getSocialNetworks", $"(){S}", _ => network.SocialNetworksJson())
            .AddStatic("share", $"({S}{Map})V", c => Void(() => network.Share(c.GetString(0), c.GetHashMap(1)?.ToStringPairs() ?? [])));

    /// <summary>
    /// Adapts a method without a result to the handlers' form, which must return a value: null goes
    /// with the V of the signature. Parameterless network methods are passed directly; those with
    /// arguments come wrapped in a lambda, so the arguments are read when the call runs.
    /// </summary>
    private static object? Void(Action call)
    {
        // Runs to its end on the caller's thread, so an exception from the network passes on to
        // the caller.
        call();
        return null;
    }
}
