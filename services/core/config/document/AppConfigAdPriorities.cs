namespace Brivel;

/// <summary>
/// For one ad type, the order in which networks serve the next ads of that type.
/// </summary>
public sealed class AppConfigAdPriorities
{
    /// <summary>
    /// The ad type.
    /// </summary>
    public string? type;

    /// <summary>
    /// The campaign the order belongs to.
    /// </summary>
    public int campaign_id;

    /// <summary>
    /// The campaign's title.
    /// </summary>
    public string? campaign_title;

    /// <summary>
    /// The campaign's priority.
    /// </summary>
    public int campaign_priority;

    /// <summary>
    /// Ad service ids in the order in which they serve the next ads of the type.
    /// </summary>
    public List<int> ad_networks = [];
}
