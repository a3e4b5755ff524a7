namespace CustomQualitySetup;

/// <summary>The quality setup's static state in one engine runtime.</summary>
internal sealed class CustomQualitySetupState
{
    public bool ccCustomMode;
    public bool customCodeEnable;
    public bool used;
}
