namespace SwimRace.Platform;

/// <summary>
/// Which addresses the web view may open: any absolute https address, and plain http only to this machine (the
/// local stand-in for the studio's servers), never across a network in the clear. Every other scheme (file, data,
/// javascript, an app's own), a relative address or a malformed one is refused. Redirects are held to the same rules.
/// </summary>
public static class WebAddressRules
{
    /// <summary>
    /// The address as an absolute URI when it may be opened; false for every address the rules refuse.
    /// </summary>
    public static bool TryAccept(string? address, out Uri accepted)
    {
        accepted = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || !IsAllowed(uri)) return false;
        accepted = uri;
        return true;
    }

    /// <summary>
    /// Whether an absolute address may be opened.
    /// </summary>
    public static bool IsAllowed(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || string.IsNullOrEmpty(address.Host)) return false;
        if (address.Scheme == Uri.UriSchemeHttps) return true;
        return address.Scheme == Uri.UriSchemeHttp && address.IsLoopback;
    }
}
