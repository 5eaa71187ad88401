using SwimRace.Platform;

namespace Brivel;

/// The labels of the test ad screen that name the ad being shown.
public sealed class TestAdsReferences : Component
{
    /// Shows the location the ad was asked for at.
    public UIText? textAdLocationName;

    /// Shows the ad type.
    public UIText? textAdTypeName;
}
