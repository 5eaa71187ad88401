namespace Brivel;

/// One ad location as the server configures it.
public sealed class AppConfigLocation
{
    /// The location's keyword, one the game asks for ads with.
    public string? keyword;

    /// The studio's id of the location.
    public int location_id;

    /// The ads that may serve this location.
    public List<AppConfigAd> ad = [];
}
