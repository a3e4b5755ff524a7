using System.Collections;
using KnockoutLeague.Engine;

namespace DedoRor.Store;

/// <summary>
/// Answers whether the device has a network path at all (<see cref="IsInternetEnabled"/>, a question to the operating
/// system) and whether the internet is really reachable (<see cref="Check"/>, one GET of a known page). The page counts
/// as reached only when it answers 2xx with a body that carries <see cref="expectedText"/>: an error page (404, 500) or
/// a captive portal's login page in its place is not the internet. One request runs at a time; a check started while
/// another runs takes the earlier caller's callbacks along, so every caller gets exactly one answer.
/// </summary>
public sealed class InternetChecker : GenericSingletonClass<InternetChecker>
{
    /// <summary>The connection-check page of the game's web server.</summary>
    public const string DefaultUrl = "https://knockout-league.example/admin/files/check_connection.html";

    /// <summary>What the check page says; a page without it is somebody else's (a captive portal's).</summary>
    public const string DefaultExpectedText = "knockout-league-online";

    /// <summary>The page fetched by the check: an https address (plain http only to this machine, for development).</summary>
    public string url = DefaultUrl;

    /// <summary>Seconds the check request may take.</summary>
    public int maxLoadTime = 10;

    /// <summary>Text the page's body must contain; empty accepts any non-empty body.</summary>
    public string expectedText = DefaultExpectedText;

    /// <summary>Run when the page was fetched; forgotten once run.</summary>
    public Action OnSuccess = Nothing;

    /// <summary>Run when it was not; forgotten once run.</summary>
    public Action OnFail = Nothing;

    private WebRequest? request;
    private Routine? checking;

    /// <summary>True when the operating system reports a network path (mobile data, Wi-Fi or cable). No request is made.</summary>
    public static bool IsInternetEnabled => Network.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>True while a check request runs.</summary>
    public bool IsChecking => request is not null;

    /// <summary>Checks the connection on the single instance; exactly one of the two callbacks runs, later or at once.</summary>
    public static void Check(Action? Success, Action? Fail) => Instance.StartCheck(Success, Fail);

    /// <summary>Runs the stored success callback, then forgets both.</summary>
    public void InternetAvailable() => Answer(OnSuccess);

    /// <summary>Runs the stored failure callback, then forgets both.</summary>
    public void InternetIsNotAvailable() => Answer(OnFail);

    /// <summary>Ends a running request with the object.</summary>
    protected override void OnDestroy() => StopRequest();

    private void StartCheck(Action? success, Action? fail)
    {
        if (IsChecking)
        {
            // The earlier caller is still waiting: the newer request answers it too.
            StopRequest();
            OnSuccess += success ?? Nothing;
            OnFail += fail ?? Nothing;
        }
        else
        {
            OnSuccess = success ?? Nothing;
            OnFail = fail ?? Nothing;
        }

        if (!IsInternetEnabled)
        {
            InternetIsNotAvailable();
            return;
        }

        if (!CheckAddress.IsAllowed(url, out string refusal))
        {
            Log.Warning("InternetChecker: the check page '" + url + "' is not used (" + refusal + "); counting the check as failed");
            InternetIsNotAvailable();
            return;
        }

        checking = StartRoutine(Fetch(WebRequest.Get(url, maxLoadTime > 0 ? maxLoadTime : 10)));
    }

    private IEnumerator Fetch(WebRequest sent)
    {
        request = sent;
        yield return sent;
        if (!ReferenceEquals(request, sent))
        {
            yield break;
        }

        request = null;
        checking = null;
        string? failure = Judge(sent);
        sent.Dispose();
        if (failure is null)
        {
            InternetAvailable();
        }
        else
        {
            Log.Info("InternetChecker: no internet: " + failure);
            InternetIsNotAvailable();
        }
    }

    // Null when the page was reached, otherwise why not.
    private string? Judge(WebRequest done)
    {
        if (done.ResponseCode is < 200 or > 299)
        {
            return done.Error ?? ("the page answered " + done.ResponseCode);
        }

        if (done.Error is { } error)
        {
            return error;
        }

        if (string.IsNullOrEmpty(done.Text))
        {
            return "the page answered " + done.ResponseCode + " with an empty body";
        }

        if (expectedText.Length > 0 && !done.Text.Contains(expectedText, StringComparison.Ordinal))
        {
            return "the page answered " + done.ResponseCode + " without its text (another page in its place, such as a captive portal's)";
        }

        return null;
    }

    private void StopRequest()
    {
        StopRoutine(checking);
        checking = null;
        WebRequest? running = request;
        request = null;
        running?.Abort();
    }

    private void Answer(Action callback)
    {
        OnSuccess = Nothing;
        OnFail = Nothing;
        try
        {
            callback();
        }
        catch (Exception failure)
        {
            Log.Exception("InternetChecker: a callback of the connection check failed", failure);
        }
    }

    private static void Nothing()
    {
    }
}
