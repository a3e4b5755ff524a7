/*
 * Carries advertising, policy, connectivity and sharing requests to the Android plug-in. A public
 * method goes through Call when it needs no answer, or Ask and AskText when it does; these meet in
 * Invoke, which converts the arguments, binds the Java class, runs the call and releases the
 * converted objects. Share builds a Java map and so does its own binding, catching and releasing.
 * Trace lines are written after the call whether or not it failed, so a line proves an attempt,
 * not a success. The state kept between calls is DebugMode and the bound class handle.
 */
using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// Calls the static methods of the plug-in's Java class com.tarnix.events.Event through the engine's Java bridge, with
/// the arguments as Java String, Boolean and Integer objects. A call that fails is logged as an exception through the
/// facade's logger and answers false, 0 or empty text; the caller never sees the failure.
/// </summary>
public sealed class AndroidBridge : INativeBridge
{
    /// <summary>The plug-in's Java class.</summary>
    public const string JAVA_CLASS_NAME = "com.tarnix.events.Event";

    /// <summary>
    /// Apart from the three handler names, these texts reach CallStatic as Java method names and
    /// must match the plug-in's spelling exactly. A name it lacks makes the call fail, which the
    /// game sees only as a logged exception and a fallback answer.
    /// </summary>
    public const string NEW_SCENE_EVENT = "newScene";
    public const string RESUME_SCENE = "resumeScene";
    public const string PAUSE_SCENE = "pauseScene";
    public const string APPLICATION_INACTIVE = "applicationInactive";
    public const string ADD_AD_LISTENER = "addAdListener";
    public const string REMOVE_AD_LISTENER = "removeAdListener";
    public const string ENABLE_CROSS = "enableCross";
    /// <summary>
    /// Sent to the plug-in as the second argument of enableCross, next to the receiver's name; this
    /// class does not call it as a Java method.
    /// </summary>
    public const string ON_CROSS_CLICKED = "onCrossClicked";
    public const string SET_BANNER_VISIBLE = "setBannerVisible";
    public const string DISABLE_AD = "disableAd";
    public const string ENABLE_AD = "enableAd";
    public const string IS_AD_DISABLED = "isAdDisabled";
    /// <summary>
    /// This name and the next are arguments too: DisableAd and EnableAd send them after the
    /// receiver's name.
    /// </summary>
    public const string AD_DISABLED_MESSAGE_HANDLER = "AdDisabledMessageHandler";
    public const string AD_ENABLED_MESSAGE_HANDLER = "AdEnabledMessageHandler";
    public const string SET_INTERSTITIAL_LISTENER = "setInterstitialListener";
    public const string REMOVE_INTERSTITIAL_LISTENER = "removeInterstitialListener";
    public const string IS_INTERSTITIAL_READY = "isInterstitialReady";
    public const string SET_INTERSTITIAL_DELAY = "setInterstitialDelay";
    public const string GET_CURRENT_INTERSTITIAL_DELAY = "getCurrentInterstitialDelay";
    public const string IS_COMMERCIAL_READY = "isCommercialInterstitialReady";
    public const string SHOW_INTERSTITIAL = "showInterstitial";
    public const string TIME_AFTER_INTERSTITIAL = "timeAfterInterstitial";
    public const string GET_PRIVACY_URL = "getPrivacyUrl";
    public const string GET_EULA_URL = "getEulaUrl";
    public const string GET_TOS_URL = "getTosUrl";
    public const string GET_REGISTER_TEXT = "getRegisterText";
    public const string SHOW_POLICY_CONTENT = "showPolicyContent";
    public const string SHOW_REGISTER_POLICY_CONTENT = "showRegisterPolicyContent";
    public const string IS_POLICY_READY = "isPolicyReady";
    public const string SHOW_REWARD_VIDEO = "showRewardedVideo";
    public const string IS_REWARD_VIDEO_READY = "isRewardedVideoReady";
    public const string GET_BANNER_WIDTH = "getBannerWidth";
    public const string GET_BANNER_HEIGHT = "getBannerHeight";
    public const string GET_SOCIAL_NET = "getSocialNetworks";
    public const string CHECK_INTERNET_ACCESS = "checkInternetAccess";
    public const string START_INTERNET_CHECKING = "startInternetChecking";
    public const string STOP_INTERNET_CHECKING = "stopInternetChecking";
    public const string SHARE = "share";

    /// <summary>Signature of java.util.HashMap.put.</summary>
    public const string HASH_MAP_PUT_SIGNATURE = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    private const string Prefix = "Call Android. ";

    /// <inheritdoc />
    public bool DebugMode { get; set; }

    /// <summary>The handle on the plug-in's Java class, bound by the first call and kept.</summary>
    public JavaClass? playerActivityContext { get; private set; }

    /// <inheritdoc />
    public void NewSceneEvent()
    {
        Call(NEW_SCENE_EVENT);
        // Two lines are logged here, so the check stands outside instead of in Trace. With tracing
        // on they read "Call Android. NewScene. From: com.tarnix.events.Event.newScene" and "Type:
        // Boolean", the second without the prefix.
        if (DebugMode)
        {
            ZURodivi.deReriri.Log(Prefix + "NewScene. From: " + JAVA_CLASS_NAME + "." + NEW_SCENE_EVENT);
            ZURodivi.deReriri.Log("Type: " + typeof(bool).Name);
        }
    }

    /// <inheritdoc />
    public void PauseSceneEvent()
    {
        Call(PAUSE_SCENE);
        Trace("PauseSceneEvent");
    }

    /// <inheritdoc />
    public void ResumeSceneEvent()
    {
        Call(RESUME_SCENE);
        Trace("ResumeSceneEvent");
    }

    /// <inheritdoc />
    public void ApplicationInactiveEvent()
    {
        Call(APPLICATION_INACTIVE);
        Trace("ApplicationInactiveEvent");
    }

    /// <inheritdoc />
    public void OrientationChangeEvent() => Trace("OrientationChangeEvent. orientation: " + Device.Orientation);

    /// <inheritdoc />
    public void AddAdListener(string receiverName, string bannerType)
    {
        // Logged whatever DebugMode says, as is the failure line below; only the closing Trace
        // line depends on it.
        ZURodivi.deReriri.Log("TRYING TO ADD LISTENER");
        // False here means that an exception was thrown, which Invoke has already logged; the line
        // below then follows that exception in the log. A refusal that the plug-in gives as a
        // return value is not seen, because Call does not read it.
        if (!Call(ADD_AD_LISTENER, receiverName, bannerType))
        {
            ZURodivi.deReriri.Log("EXCEPTION AT ADD LISTENER");
        }

        Trace("AddAdListener. gameObjectName: " + receiverName + "; bannerType: " + bannerType);
    }

    /// <inheritdoc />
    public void RemoveAdListener(string receiverName, string bannerType)
    {
        Call(REMOVE_AD_LISTENER, receiverName, bannerType);
        Trace("RemoveAdListener. gameObjectName: " + receiverName + "; bannerType: " + bannerType);
    }

    /// <inheritdoc />
    public void EnableCross(string receiverName)
    {
        Call(ENABLE_CROSS, receiverName, ON_CROSS_CLICKED);
        Trace("EnableCross. gameObjectName: " + receiverName);
    }

    /// <inheritdoc />
    public bool IsAdDisabled() => Traced("IsAdDisabled: ", Ask(IS_AD_DISABLED, false));

    /// <inheritdoc />
    public void DisableAd(string receiverName)
    {
        Call(DISABLE_AD, receiverName, AD_DISABLED_MESSAGE_HANDLER);
        Trace("DisableAd. gameObjectName: " + receiverName);
    }

    /// <inheritdoc />
    public void EnableAd(string receiverName)
    {
        Call(ENABLE_AD, receiverName, AD_ENABLED_MESSAGE_HANDLER);
        Trace("EnableAd. gameObjectName: " + receiverName);
    }

    /// <inheritdoc />
    public void SetBannerVisible(bool value)
    {
        Call(SET_BANNER_VISIBLE, value);
        Trace("SetBannerVisible to " + value);
    }

    /// <inheritdoc />
    public bool SetInterstitialListener(string receiverName)
    {
        // The second argument is the fallback, and only the receiver's name goes to Java. False
        // can therefore be the plug-in's own answer or a failed call; the trace line shows
        // neither, and the logged exception tells them apart.
        bool answer = Ask(SET_INTERSTITIAL_LISTENER, false, receiverName);
        Trace("SetInterstitialListener. gameObjectName: " + receiverName);
        return answer;
    }

    /// <inheritdoc />
    public void RemoveInterstitialListener()
    {
        Call(REMOVE_INTERSTITIAL_LISTENER);
        Trace("RemoveInterstitialListener");
    }

    /// <inheritdoc />
    public bool IsInterstitialReady() => Traced("IsInterstitialReady: ", Ask(IS_INTERSTITIAL_READY, false));

    /// <inheritdoc />
    public void ShowInterstitial()
    {
        Call(SHOW_INTERSTITIAL);
        Trace("ShowInterstitial");
    }

    /// <inheritdoc />
    public bool setInterstitialDelay(int Delay) => Traced("setInterstitialDelay: ", Ask(SET_INTERSTITIAL_DELAY, false, Delay));

    /// <inheritdoc />
    public int getCurrentInterstitialDelay() => Traced("getCurrentInterstitialDelay: ", Ask(GET_CURRENT_INTERSTITIAL_DELAY, 0));

    /// <inheritdoc />
    public int TimeAfterInterstitial() => Traced("TimeAfterInterstitial: ", Ask(TIME_AFTER_INTERSTITIAL, 0));

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
        Call(SHOW_REWARD_VIDEO);
        Trace("ShowRewardedVideo");
    }

    /// <inheritdoc />
    public bool IsRewardedVideoReady() => Traced("IsRewardedVideoReady: ", Ask(IS_REWARD_VIDEO_READY, false));

    /// <inheritdoc />
    public bool IsCommercialReady() => Traced("IS_COMMERCIAL_READY: ", Ask(IS_COMMERCIAL_READY, false));

    /// <inheritdoc />
    public int GetBannerWidth() => TracedQuiet("GetBannerWidth", Ask(GET_BANNER_WIDTH, 0));

    /// <inheritdoc />
    public int GetBannerHeight() => TracedQuiet("GetBannerHeight", Ask(GET_BANNER_HEIGHT, 0));

    /// <inheritdoc />
    public void ShowPolicyContent()
    {
        Call(SHOW_POLICY_CONTENT);
        Trace("ShowPolicyContent");
    }

    /// <inheritdoc />
    public void ShowRegisterPolicyContent()
    {
        Call(SHOW_REGISTER_POLICY_CONTENT);
        Trace("ShowRegisterPolicyContent");
    }

    /// <inheritdoc />
    public string GetPrivacyUrl() => TracedQuiet("GetPrivacyUrl", AskText(GET_PRIVACY_URL));

    /// <inheritdoc />
    public string GetEulaUrl() => TracedQuiet("GetEulaUrl", AskText(GET_EULA_URL));

    /// <inheritdoc />
    public string GetTosUrl() => TracedQuiet("GetTosUrl", AskText(GET_TOS_URL));

    /// <inheritdoc />
    public string GetRegisterText() => TracedQuiet("GetRegisterText", AskText(GET_REGISTER_TEXT));

    /// <inheritdoc />
    public bool IsPolicyReady() => Traced("IsPolicyReady: ", Ask(IS_POLICY_READY, false));

    /// <inheritdoc />
    public void StartGDPR() => LocalTrace("StartGDPR");

    /// <inheritdoc />
    public bool IsPolicyShown() => LocalFalse("IsPolicyShown");

    /// <inheritdoc />
    public bool IsBasePolicyRequired() => LocalFalse("IsBasePolicyRequired");

    /// <inheritdoc />
    public bool IsRegisterPolicyRequired() => LocalFalse("IsRegisterPolicyRequired");

    /// <inheritdoc />
    public bool IsBasePolicyAccepted() => LocalFalse("IsBasePolicyAccepted");

    /// <inheritdoc />
    public bool IsRegisterPolicyAccepted() => LocalFalse("IsRegisterPolicyAccepted");

    /// <inheritdoc />
    public bool IsRegisterPolicyRevoked() => LocalFalse("IsRegisterPolicyRevoked");

    /// <inheritdoc />
    public string GetPolicyError()
    {
        // The plug-in is not asked, so the empty text is the constant answer here and not a sign
        // of a failed call.
        LocalTrace("GetPolicyError");
        return string.Empty;
    }

    /// <inheritdoc />
    public void CheckInternetAccess(string url)
    {
        Call(CHECK_INTERNET_ACCESS, url);
        Trace("CheckInternetAccess");
    }

    /// <inheritdoc />
    public void StartInternetChecking(string url, int timeInterval)
    {
        // The address travels as it is and the interval as a java.lang.Integer, in this order; an
        // interval of 30 gives the array { url, Integer 30 }.
        Call(START_INTERNET_CHECKING, url, timeInterval);
        Trace("StartInternetChecking");
    }

    /// <inheritdoc />
    public void StopInternetChecking()
    {
        Call(STOP_INTERNET_CHECKING);
        Trace("StopInternetChecking");
    }

    /// <inheritdoc />
    public string GetSocialNetworks() => TracedQuiet("GetSocialNetworks", AskText(GET_SOCIAL_NET));

    /// <inheritdoc />
    public void Share(string networkName, Dictionary<string, string> parameters)
    {
        // Declared outside the try so that the finally block can release the map on every path; it
        // is still null when binding the class or creating the map fails.
        JavaObject? map = null;
        try
        {
            // Binding comes first, so a missing plug-in class ends the call before any Java map is
            // made.
            JavaClass plugin = Bind();
            map = JavaBridge.New("java.util.HashMap");
            using (JavaClass mapClass = map.GetClass())
            {
                // Looked up once and used for all entries. The signature takes two Objects and
                // returns an Object, the erased form of put, so the strings are passed as Objects.
                JavaMethod put = mapClass.GetMethod("put", HASH_MAP_PUT_SIGNATURE);
                // Null parameters count as an empty set: the plug-in still gets a map, with
                // nothing in it. An exception from one Put leaves the loop for the catch below, so
                // a partly filled map is not shared.
                foreach (KeyValuePair<string, string> entry in parameters ?? [])
                {
                    Put(map, put, entry.Key, entry.Value);
                }
            }

            plugin.CallStatic(SHARE, networkName, map);
        }
        catch (Exception failure)
        {
            ZURodivi.deReriri.LogException(failure);
        }
        finally
        {
            JavaBridge.Release(map);
        }

        Trace("Share");
    }

    /// <summary>
    /// Adds one entry to the Java map. A null key or value is passed on as a Java null, which
    /// HashMap accepts, instead of being turned into a string.
    /// </summary>
    private static void Put(JavaObject map, JavaMethod put, string? key, string? value)
    {
        JavaObject? javaKey = key is null ? null : JavaBridge.New("java.lang.String", key);
        JavaObject? javaValue = value is null ? null : JavaBridge.New("java.lang.String", value);
        try
        {
            // HashMap.put returns the value the key had before, or null for a new key; that
            // returned object is a handle of its own and is released here as well.
            JavaBridge.Release(map.Call(put, javaKey, javaValue) as JavaObject);
        }
        finally
        {
            JavaBridge.Release(javaKey);
            JavaBridge.Release(javaValue);
        }
    }

    /// <summary>
    /// The field is set only when FindClass returns. If it throws, the field stays null and the
    /// next call looks the class up again, so a failure is not remembered.
    /// </summary>
    private JavaClass Bind() => playerActivityContext ??= JavaBridge.FindClass(JAVA_CLASS_NAME);

    // Calls a method whose answer is not read; false when the call failed (it was logged).
    private bool Call(string method, params object[] arguments)
    {
        // The lambda returns true once CallStatic comes back without an exception, and the
        // fallback false covers the rest. True therefore says that the call ran, not what the
        // plug-in answered.
        return Invoke(method, arguments, (plugin, javaArguments) =>
        {
            plugin.CallStatic(method, javaArguments);
            return true;
        }, false);
    }

    /// <summary>
    /// The fallback also fixes T, and with it the return type asked of Java: Ask(IS_AD_DISABLED,
    /// false) reads a bool, Ask(GET_BANNER_WIDTH, 0) an int. Java arguments start after it, so the
    /// 0 in the second call is not sent.
    /// </summary>
    private T Ask<T>(string method, T fallback, params object[] arguments) =>
        Invoke(method, arguments, (plugin, javaArguments) => plugin.CallStatic<T>(method, javaArguments), fallback);

    /// <summary>
    /// Empty text comes about in two ways: as the fallback of a failed call, and from the final ??
    /// when the call works but the plug-in returns null. Callers thus get no null.
    /// </summary>
    private string AskText(string method) => Ask<string?>(method, string.Empty) ?? string.Empty;

    /// <summary>
    /// Runs one plug-in call from conversion to release. Any exception on the way, whether from
    /// converting, binding or calling, is logged and becomes the fallback.
    /// </summary>
    private T Invoke<T>(string method, object[] arguments, Func<JavaClass, object?[], T> call, T fallback)
    {
        // Created before the try so that the finally block can reach whatever was converted, even
        // if a later argument fails.
        var javaArguments = new object?[arguments.Length];
        try
        {
            for (int i = 0; i < arguments.Length; i++)
            {
                // Only bool and int are wrapped in Java objects. Strings and nulls fall to the
                // last case and pass unchanged, as would any other type, so a method with, say, a
                // float argument needs a case of its own here.
                javaArguments[i] = arguments[i] switch
                {
                    bool flag => JavaBridge.New("java.lang.Boolean", flag),
                    int number => JavaBridge.New("java.lang.Integer", number),
                    var other => other,
                };
            }

            // Bind stands inside the try, so a class that cannot be found ends in the fallback
            // like a failed call. The result is complete before the finally block releases the
            // arguments.
            return call(Bind(), javaArguments);
        }
        catch (Exception failure)
        {
            ZURodivi.deReriri.LogException(failure);
            return fallback;
        }
        finally
        {
            // Runs after success and failure alike. The cast picks out the objects wrapped above;
            // strings and slots not yet filled become null.
            foreach (object? argument in javaArguments)
            {
                JavaBridge.Release(argument as JavaObject);
            }
        }
    }

    private void Trace(string text)
    {
        if (DebugMode)
        {
            ZURodivi.deReriri.Log(Prefix + text);
        }
    }

    /// <summary>
    /// The answer is an argument, so the plug-in has been asked before DebugMode is looked at, and
    /// switching tracing off changes no behaviour. The label brings its own separator:
    /// "IsAdDisabled: " and false give "Call Android. IsAdDisabled: False".
    /// </summary>
    private T Traced<T>(string label, T answer)
    {
        if (DebugMode)
        {
            Trace(label + answer);
        }

        return answer;
    }

    /// <summary>
    /// Unlike Traced, it leaves the answer out of the line: GetPrivacyUrl logs "Call Android.
    /// GetPrivacyUrl" without the address it got.
    /// </summary>
    private T TracedQuiet<T>(string text, T answer)
    {
        Trace(text);
        return answer;
    }

    // The consent queries are answered here without the plug-in; their trace lines go straight to the engine's log.
    private void LocalTrace(string name)
    {
        if (DebugMode)
        {
            Log.Info(Prefix + name);
        }
    }

    /// <summary>
    /// The false is fixed and does not come from the plug-in, so these queries neither bind the
    /// Java class nor can fail on it.
    /// </summary>
    private bool LocalFalse(string name)
    {
        LocalTrace(name);
        return false;
    }
}
