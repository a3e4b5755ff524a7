using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Tests.core.bridge;

/// <summary>
/// A stand-in for the Java class com.tarnix.events.Event in the engine's Java bridge: every static method the Android
/// bridge calls, with its Java argument forms; it writes down each call as "name(arg,arg)" and answers what the test set.
/// </summary>
public sealed class RecordingEventClass
{
    private const string S = "Ljava/lang/String;";

    private static readonly (string Name, string Signature)[] Methods =
    [
        ("newScene", "()V"), ("pauseScene", "()V"), ("resumeScene", "()V"), ("applicationInactive", "()V"),
        ("addAdListener", $"({S}{S})Z"), ("removeAdListener", $"({S}{S})Z"), ("enableCross", $"({S}{S})V"),
        ("setBannerVisible", "(Ljava/lang/Boolean;)V"), ("disableAd", $"({S}{S})V"), ("enableAd", $"({S}{S})V"),
        ("isAdDisabled", "()Z"), ("setInterstitialListener", $"({S})Z"), ("removeInterstitialListener", "()V"),
        ("isInterstitialReady", "()Z"), ("showInterstitial", "()V"), ("setInterstitialDelay", "(Ljava/lang/Integer;)Z"),
        ("getCurrentInterstitialDelay", "()I"), ("timeAfterInterstitial", "()I"), ("isCommercialInterstitialReady", "()Z"),
        ("showRewardedVideo", "()V"), ("isRewardedVideoReady", "()Z"), ("getBannerWidth", "()I"), ("getBannerHeight", "()I"),
        ("getPrivacyUrl", $"(){S}"), ("getEulaUrl", $"(){S}"), ("getTosUrl", $"(){S}"), ("getRegisterText", $"(){S}"),
        ("showPolicyContent", "()V"), ("showRegisterPolicyContent", "()V"), ("isPolicyReady", "()Z"),
        ("checkInternetAccess", $"({S})V"), ("startInternetChecking", $"({S}Ljava/lang/Integer;)V"), ("stopInternetChecking", "()V"),
        ("getSocialNetworks", $"(){S}"), ("share", $"({S}Ljava/util/HashMap;)V"),
    ];

    /// <summary>The calls in order, as "name(arg,arg)"; a HashMap shows as {key=value, …}.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Answers by method name; a method without one answers false, 0 or null.</summary>
    public Dictionary<string, object?> Answers { get; } = [];

    /// <summary>Methods that throw (as a Java method raising an exception would).</summary>
    public HashSet<string> Throwing { get; } = [];

    /// <summary>Registers the class with the current runtime's Java bridge.</summary>
    public RecordingEventClass Register()
    {
        var definition = new JavaClassDefinition("com.tarnix.events.Event");
        foreach ((string name, string signature) in Methods)
        {
            definition.AddStatic(name, signature, call => Handle(name, signature, call));
        }

        JavaBridge.Register(definition);
        return this;
    }

    private object? Handle(string name, string signature, JavaCall call)
    {
        var arguments = new List<string>();
        for (int i = 0; i < call.Count; i++)
        {
            arguments.Add(call[i] switch
            {
                null => "null",
                bool b => b ? "true" : "false",
                JavaHashMap map => map.ToString(),
                var other => other.ToString() ?? "null",
            });
        }

        Calls.Add(name + "(" + string.Join(",", arguments) + ")");
        if (Throwing.Contains(name))
        {
            throw new InvalidOperationException(name + " failed inside the plug-in");
        }

        if (Answers.TryGetValue(name, out object? answer))
        {
            return answer;
        }

        return signature[^1] switch
        {
            'Z' => false,
            'I' => 0,
            _ => null,
        };
    }
}
