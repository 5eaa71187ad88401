using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The labels of the test ad screen that name the ad being shown.
/// </summary>
public sealed class TestAdsReferences : Component
{
    /// <summary>
    /// Shows the location the ad was asked for at.
    /// </summary>
    public UIText? textAdLocationName;

    /// <summary>
    /// Shows the ad type.
    /// </summary>
    public UIText? textAdTypeName;
}
