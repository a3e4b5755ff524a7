using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Core.Legal;

/// <summary>
/// Opens an address the plug-in gave for a legal text, in the system browser, and only an absolute http or https
/// address: an empty or any other answer is logged and nothing is opened.
/// </summary>
public static class LegalLink
{
    /// <summary>The legal links' logger.</summary>
    public static readonly DEReriri deReriri = DEReriri.GetInstance("Policy: ");

    /// <summary>True when <paramref name="address"/> is an absolute http or https address that may be opened.</summary>
    public static bool IsOpenable(string? address) => UrlOpener.TryValidate(address, out _, out _);

    /// <summary>
    /// Opens <paramref name="address"/> (the address of <paramref name="what"/>) when it is openable; otherwise logs why
    /// and opens nothing. Returns whether the browser was asked to open it.
    /// </summary>
    public static bool Open(string? address, string what)
    {
        if (!UrlOpener.TryValidate(address, out _, out string reason))
        {
            deReriri.LogWarning("the " + what + " address '" + address + "' is not opened (" + reason + "); only absolute http and https addresses are");
            return false;
        }

        return AppInfo.OpenUrl(address!);
    }
}
