/*
 * Keeps the plug-in's messages to its scene object in order of arrival, for tests to read back
 * whole or by method name. The handlers' names are the message names, so renaming one would lose
 * its messages.
 */
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>Stands for the game's facade: writes down every message the plug-in sends, as "method: text".</summary>
public sealed class MessageReceiver : Component
{
    public List<string> Messages { get; } = [];

    /// <summary>The texts of the onAdEvent messages.</summary>
    public IEnumerable<string> AdEvents => Texts("onAdEvent");

    /// <summary>
    /// Cuts off the name and the two characters ": ", so 11 for "onAdEvent". The query is lazy and
    /// sees messages added before each enumeration.
    /// </summary>
    public IEnumerable<string> Texts(string method) =>
        Messages.Where(m => m.StartsWith(method + ": ", StringComparison.Ordinal)).Select(m => m[(method.Length + 2)..]);

    public void onAdEvent(string text) => Messages.Add("onAdEvent: " + text);
    /// <summary>
    /// Messages without an argument keep the separator, so tests compare with
    /// "onInterstitialLoaded: ", trailing space included.
    /// </summary>
    public void onInterstitialLoaded() => Messages.Add("onInterstitialLoaded: ");
    public void onInterstitialFailed() => Messages.Add("onInterstitialFailed: ");
    public void onPolicyHandler(string text) => Messages.Add("onPolicyHandler: " + text);
    public void onInternetConnection(string text) => Messages.Add("onInternetConnection: " + text);
    public void onShareHandler(string text) => Messages.Add("onShareHandler: " + text);
    public void onCrossClicked() => Messages.Add("onCrossClicked: ");
    public void AdDisabledMessageHandler(string text) => Messages.Add("AdDisabledMessageHandler: " + text);
    public void AdEnabledMessageHandler(string text) => Messages.Add("AdEnabledMessageHandler: " + text);
}
