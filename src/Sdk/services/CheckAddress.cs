using System.Net;

namespace DedoRor.Store;

/// <summary>
/// Which addresses the game sends its own service requests to: absolute https addresses, and plain http only to this
/// machine (a development server on loopback).
/// </summary>
public static class CheckAddress
{
    /// <summary>True for an https address or an http address on loopback; otherwise false with the reason.</summary>
    public static bool IsAllowed(string? address, out string refusal)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri? parsed))
        {
            refusal = "not an absolute address";
            return false;
        }

        if (parsed.Scheme == Uri.UriSchemeHttps)
        {
            refusal = string.Empty;
            return true;
        }

        if (parsed.Scheme == Uri.UriSchemeHttp && (parsed.IsLoopback || (IPAddress.TryParse(parsed.Host.Trim('[', ']'), out IPAddress? ip) && IPAddress.IsLoopback(ip))))
        {
            refusal = string.Empty;
            return true;
        }

        refusal = parsed.Scheme == Uri.UriSchemeHttp ? "plain http to another machine" : "scheme '" + parsed.Scheme + "'";
        return false;
    }
}
