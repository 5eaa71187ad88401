using Brivel;

namespace SwimRace.Game;

public sealed partial class MainMenuUI
{
    /// <summary>
    /// Opens the building view: the camera draws back over the village and the buttons make way.
    /// </summary>
    public static void ZoomOut()
    {
        _zoomedOut = true;
        _mainCameraAnimator?.SetTrigger("ZoomOut");
        _menuButtonsAnimator?.SetTrigger("PopOff");
        _instance?.StartRoutine(_instance.RefreshBuyButtons());
        GoogleAnalytics.TrackEvent("Game Navigation", "Map");
    }

    /// <summary>
    /// Back to the village overview from the building view, the skin view or the map.
    /// </summary>
    public static void ZoomIn()
    {
        _zoomedOut = false;
        _mainCameraAnimator?.SetTrigger("ZoomIn");
        _menuButtonsAnimator?.SetTrigger("PopIn");
        RefreshAvailableIndicator();
        ClearBuyButtons();
    }

    /// <summary>
    /// Opens the level map.
    /// </summary>
    public static void MiniMapToggle()
    {
        _mainCameraAnimator?.SetTrigger("MinmapScreen");
        _menuButtonsAnimator?.SetTrigger("MiniMap");
    }

    /// <summary>
    /// Opens (true) or closes (false) the skin view.
    /// </summary>
    public static void SkinSelection(bool state)
    {
        if (state)
        {
            _mainCameraAnimator?.SetTrigger("SkinUI");
            _menuButtonsAnimator?.SetTrigger("SkinUIPop");
            GoogleAnalytics.TrackEvent("Game Navigation", "Skin Selection");
        }
        else
        {
            _mainCameraAnimator?.SetTrigger("ZoomIn");
            _menuButtonsAnimator?.SetTrigger("SkinUIOff");
        }
    }
}
