using System.Globalization;
using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class MainMenuUI
{
    private static readonly Vector3 SkinSelectOffset = new(0f, 1f, -2f);

    /// <summary>
    /// The parent of the skin buttons: child 0 of child 1 of the third-to-last child of the button panels.
    /// </summary>
    internal static Transform? _skinSelectionPlaceholder;

    /// <summary>
    /// Finds the skin view and shows the saved skin's swimmer in the village.
    /// </summary>
    internal static void SetupSkinMenu()
    {
        var panels = Child(_transform, 0)?.Transform;
        var skinView = panels is { ChildCount: >= 3 } ? panels.GetChild(panels.ChildCount - 3) : null;
        _skinSelectionPlaceholder = Child(Child(skinView, 1)?.Transform, 0)?.Transform;
        ChangeCurrentSkin(SavedData.GetInt(GameProgressKeys.CurrentSkin, GameProgressKeys.CurrentSkinDefault), true);
    }

    /// <summary>
    /// Shows skin <paramref name="index"/>'s swimmer in the village and saves it as the player's skin. A skin chosen by
    /// the player (not <paramref name="refresh"/>) chimes and sparkles; choosing the current skin again changes nothing.
    /// </summary>
    public static void ChangeCurrentSkin(int index, bool refresh)
    {
        if (MenuEngine is not { } engine) return;
        if (!refresh && index == SavedData.GetInt(GameProgressKeys.CurrentSkin, GameProgressKeys.CurrentSkinDefault)) return;

        if (_playerSkin is { IsDestroyed: false } shown) engine.Destroy(shown);
        var path = UISystem.SkinsForUIPath + index.ToString(CultureInfo.InvariantCulture);
        _playerSkin = engine.Resources.Spawn(path);
        if (_playerSkin is { } model)
        {
            model.Transform.Position = _playerPosition;
            model.Transform.LocalScale = _playerScale;
            model.Transform.LocalEulerAngles = _playerRotation;
        }
        if (!refresh)
        {
            SoundSystem.instance?.PlaySound(SoundClips.Pickup, 1f);
            GameManager.CreateFX(EffectNames.SkinSelect, _playerPosition + SkinSelectOffset, null, 2f);
        }

        SavedData.SetInt(GameProgressKeys.CurrentSkin, index);
        SavedData.Save();
        GoogleAnalytics.TrackEvent("Game Progress", "Change Skin", _playerSkin?.Name);
    }
}
