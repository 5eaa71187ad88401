using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Builds the "AdOverlay" child of the service start-up object: an invisible panel over the whole screen that
/// takes every press while an ad is on screen, so that no tap meant for the ad reaches the game's buttons or
/// its joystick. The start-up object shows it exactly while the ad manager shows an ad.
/// </summary>
public static class AdOverlay
{
    /// <summary>
    /// Above every canvas of the game and below the ad screens, which draw over it.
    /// </summary>
    public const int SORTING_ORDER = 900;

    /// <summary>
    /// Makes the hidden overlay under <paramref name="_parent"/>, the start-up object's own object.
    /// </summary>
    public static SceneObject Create(Engine _engine, Transform _parent)
    {
        var overlay = _engine.CreateObject(Brivel.AD_OVERLAY_NAME, _parent);
        overlay.SetActive(false);
        overlay.AddComponent(new Canvas { SortingOrder = SORTING_ORDER });
        UIBuild.Place(overlay.AddComponent<UIRect>(), UIPlace.Fill);
        overlay.AddComponent(new UIImage { Color = Color.Clear, RaycastTarget = true });
        return overlay;
    }
}
