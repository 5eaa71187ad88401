namespace Brivel;

/// <summary>
/// One ad location as the server configures it.
/// </summary>
public sealed class AppConfigLocation
{
    /// <summary>
    /// The location's keyword, one the game asks for ads with.
    /// </summary>
    public string? keyword;

    /// <summary>
    /// The studio's id of the location.
    /// </summary>
    public int location_id;

    /// <summary>
    /// The ads that may serve this location.
    /// </summary>
    public List<AppConfigAd> ad = [];
}
