namespace Brivel;

/// For one ad type, the order in which networks serve the next ads of that type.
public sealed class AppConfigAdPriorities
{
    /// The ad type.
    public string? type;

    /// The campaign the order belongs to.
    public int campaign_id;

    /// The campaign's title.
    public string? campaign_title;

    /// The campaign's priority.
    public int campaign_priority;

    /// Ad service ids in the order in which they serve the next ads of the type.
    public List<int> ad_networks = [];
}
