using System.Globalization;
using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class MainMenuUI
{
    /// <summary>
    /// How far below its skin button the unlock button sits.
    /// </summary>
    public const float UnlockButtonDrop = 58f;

    private const float SkinSelectSeconds = 2f;
    private static readonly Vector3 SkinSelectOffset = new(0f, 1f, -2f);

    /// <summary>
    /// The parent of the skin buttons: child 0 of child 1 of the third-to-last child of the button panels.
    /// </summary>
    internal static Transform? _skinSelectionPlaceholder;

    /// <summary>
    /// The skin whose unlock ad is playing.
    /// </summary>
    internal static int _currentSkinUnlock;

    /// <summary>
    /// The unlock button of that skin, which goes once the ad is watched.
    /// </summary>
    internal static SceneObject? _adButtonToDestroy;

    private static void ForgetSkins()
    {
        _skinSelectionPlaceholder = null;
        _currentSkinUnlock = 0;
        _adButtonToDestroy = null;
    }

    /// <summary>
    /// Builds the skin view: shows the saved skin's swimmer, makes the buttons of earned skins usable (an earned skin
    /// still waiting for its ad gets an unlock button below its own) and shows the other buttons as not earned yet.
    /// Built again after each unlock; every button keeps one action, so a press acts once however often it was built.
    /// </summary>
    internal static void SetupSkinMenu()
    {
        var panels = Child(_transform, 0)?.Transform;
        var skinView = panels is { ChildCount: >= 3 } ? panels.GetChild(panels.ChildCount - 3) : null;
        _skinSelectionPlaceholder = Child(Child(skinView, 1)?.Transform, 0)?.Transform;
        ChangeCurrentSkin(SavedData.GetInt(GameProgressKeys.CurrentSkin, GameProgressKeys.CurrentSkinDefault), true);

        if (_skinSelectionPlaceholder is not { } placeholder) return;
        var buttons = placeholder.Children.Select(child => child.SceneObject.GetComponent<UIButton>()).ToList();
        var usable = new bool[buttons.Count];
        var owned = AcquiredInventory.instance;
        foreach (var skin in owned?.acquiredSkins ?? [])
        {
            if (skin < 0 || skin >= buttons.Count || buttons[skin] is not { } button) continue;
            usable[skin] = true;
            ShowEarned(button, true);
            button.RemoveAllClickListeners();
            if (owned!.lockedSkins.Contains(skin))
            {
                if (FindUnlockButton(button.Transform) is null) AddUnlockButton(button, skin);
                continue;
            }
            var chosen = skin;
            button.AddClickListener(() => ChangeCurrentSkin(chosen, false));
        }
        for (var skin = 0; skin < buttons.Count; skin++)
        {
            if (usable[skin] || buttons[skin] is not { } locked) continue;
            locked.RemoveAllClickListeners();
            ShowEarned(locked, false);
        }
    }

    // A button of a skin not earned shows the not-earned picture in place of its swimmer (its first child) and takes
    // no presses; an earned one shows its swimmer.
    private static void ShowEarned(UIButton button, bool earned)
    {
        button.Interactable = earned;
        if (button.TargetGraphic is UIImage card)
        {
            card.Sprite = earned ? null : _instance?.skinDisabled;
            card.Color = Color.White.WithAlpha(earned || card.Sprite is null ? 0f : 1f);
        }
        var picture = Child(button.Transform, 0);
        if (picture is not null && picture.Name != EffectNames.UnlockSkinButton && picture.ActiveSelf != earned) picture.SetActive(earned);
    }

    private static void AddUnlockButton(UIButton skinButton, int skin)
    {
        var unlock = GameManager.CreateFX(EffectNames.UnlockSkinButton, skinButton.Transform.Position, skinButton.Transform);
        if (unlock is null) return;
        // Placed in the button's own frame: the skin view is built while its panel is folded away to nothing, when a
        // place worked out on the screen would put every unlock button on the panel's middle.
        unlock.Transform.LocalPosition = -UnlockButtonDrop * Vector3.UnitY;
        unlock.Name = EffectNames.UnlockSkinButton;
        if (unlock.GetComponent<UIButton>() is not { } press) return;
        press.RemoveAllClickListeners();
        press.AddClickListener(() => UnlockSkin(skin, unlock));
    }

    private static SceneObject? FindUnlockButton(Transform skinButton) =>
        skinButton.Children.Select(child => child.SceneObject).FirstOrDefault(child => child.Name == EffectNames.UnlockSkinButton && !child.IsDestroyed);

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
            GameManager.CreateFX(EffectNames.SkinSelect, _playerPosition + SkinSelectOffset, null, SkinSelectSeconds);
        }

        SavedData.SetInt(GameProgressKeys.CurrentSkin, index);
        SavedData.Save();
        GoogleAnalytics.TrackEvent("Game Progress", "Change Skin", _playerSkin?.Name);
    }

    /// <summary>
    /// Asks for the ad that unlocks skin <paramref name="index"/>; its unlock button <paramref name="buttonToDestroy"/>
    /// goes once the ad is watched.
    /// </summary>
    public static void UnlockSkin(int index, SceneObject? buttonToDestroy)
    {
        _currentSkinUnlock = index;
        _adButtonToDestroy = buttonToDestroy;
        AdServices.ShowAd(AdLocation.KEYWORD_WATCH_AD_BUTTON, UnlockSkinAd);
    }

    /// <summary>
    /// The unlock ad's callback: with the ad watched, the skin is the player's to wear, put on at once and saved.
    /// </summary>
    public static void UnlockSkinAd(bool _val)
    {
        if (!_val || MenuEngine is not { } engine) return;
        if (_adButtonToDestroy is { IsDestroyed: false } unlock) engine.Destroy(unlock);
        _adButtonToDestroy = null;
        var owned = AcquiredInventory.instance;
        owned?.lockedSkins.Remove(_currentSkinUnlock);
        ChangeCurrentSkin(_currentSkinUnlock, false);
        owned?.SaveToJSON();
        SetupSkinMenu();
    }
}
