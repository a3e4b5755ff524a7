using ZURodivi;

namespace DedoRor.InterstitialManager;

/// <summary>The interstitial manager's static state in one engine runtime.</summary>
internal sealed class InterstitialManagerState
{
    public readonly SdkEvent<Action> OnInit = new("InterstitialManager.onInit");
    public InterstitialData? currentInterstitialData;
    public bool isInitedObject;
    public bool isInited;
}
