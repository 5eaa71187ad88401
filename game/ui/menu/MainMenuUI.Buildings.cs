using System.Collections;
using System.Globalization;
using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class MainMenuUI
{
    /// <summary>
    /// The trigger of a building button's animator when its picture changes.
    /// </summary>
    public const string RefreshTrigger = "Refresh";

    /// <summary>
    /// Seconds the building view waits before its buttons appear, while the camera draws back.
    /// </summary>
    public const float BuyButtonsDelay = 0.5f;

    /// <summary>
    /// How far above its spot on the screen a building button sits, in pixels.
    /// </summary>
    public const float BuyButtonLift = 35f;

    /// <summary>
    /// True when the coin total covers <paramref name="cost"/>. With <paramref name="buy"/>, it is also paid then, and
    /// the coin counter shows what is left.
    /// </summary>
    public static bool CostCheck(int cost, bool buy)
    {
        var coins = UISystem.ReturnCurrency();
        if (coins < cost || !buy) return coins >= cost;
        UISystem.SetCurrency(coins - cost);
        RefreshCurrency();
        return true;
    }

    /// <summary>
    /// Timed routine of the building view: waits while the camera draws back, then shows the buttons, unless the view
    /// was closed in the meantime.
    /// </summary>
    public IEnumerator RefreshBuyButtons()
    {
        yield return new WaitSeconds(BuyButtonsDelay);
        if (_zoomedOut) RefreshBuyButton();
    }

    /// <summary>
    /// Puts a button over each spot that can still take a building or an upgrade: a coin button with the price of the
    /// next step, usable when the coins cover it, for the House, the Safehouse and the Pier; an ad button for the Yacht
    /// and the Lighthouse. A button already shown is kept, so its one action stays the only one.
    /// </summary>
    public static void RefreshBuyButton()
    {
        if (MenuEngine is null) return;
        buyButtons.RemoveAll(button => button.IsDestroyed);
        foreach (var spot in placeholders)
        {
            if (spot.SceneObject.IsDestroyed || !Enum.TryParse<BuildingType>(spot.SceneObject.Name, ignoreCase: false, out var type) || !Enum.IsDefined(type)) continue;
            var built = AcquiredInventory.instance?.ReturnBuildingByType(type);
            var shown = buyButtons.FirstOrDefault(button => button.Name == type.ToString());
            var wanted = spot.ChildCount == 0 || built is { level: <= MenuInventory.TopLevel - 1 };
            if (!wanted)
            {
                if (shown is not null) RemoveBuyButton(shown);
                continue;
            }
            var button = IsAdOnly(type) ? AdButton(type, spot, shown) : CoinButton(type, built, shown);
            if (button is null) continue;
            button.Name = type.ToString();
            PlaceOverSpot(button, spot);
        }
    }

    /// <summary>
    /// Removes every building button of the building view.
    /// </summary>
    public static void ClearBuyButtons()
    {
        foreach (var button in buyButtons) MenuEngine?.Destroy(button);
        buyButtons.Clear();
    }

    /// <summary>
    /// True for the buildings that only an ad builds and upgrades.
    /// </summary>
    public static bool IsAdOnly(BuildingType type) => type is BuildingType.Yacht or BuildingType.Lighthouse;

    private static SceneObject? CoinButton(BuildingType type, Building? built, SceneObject? shown)
    {
        var level = built?.level ?? 0;
        var costs = BuildingsData.instance?.ReturnByType(type)?.cost;
        if (costs is null || level >= costs.Count)
        {
            MenuEngine?.Log.Error($"MainMenuUI.RefreshBuyButton: the building data has no price of level {level + 1} for '{type}'.");
            return null;
        }
        var cost = costs[level];
        var button = shown;
        if (button is null)
        {
            button = GameManager.CreateFX(built is null ? EffectNames.BuyButton : EffectNames.UpgradeButton, Vector3.Zero, _islandButtons);
            if (button is null) return null;
            buyButtons.Add(button);
            var pressed = button;
            button.GetComponent<UIButton>()?.AddClickListener(() =>
            {
                RemoveBuyButton(pressed);
                MenuInventory.Build(type, false);
            });
        }
        if (button.GetComponentInChildren<UIText>(includeInactive: true) is { } price) price.Text = cost.ToString(CultureInfo.InvariantCulture);
        var usable = CostCheck(cost, false);
        if (button.GetComponent<UIButton>() is { } press) press.Interactable = usable;
        var picture = built is null ? (usable ? _buyButtonEnabled : _buyButtonDisabled) : (usable ? _upgradeButtonEnabled : _upgradeButtonDisabled);
        if (FirstChildImage(button) is { } face && face.Sprite != picture)
        {
            face.Sprite = picture;
            button.GetComponent<Animator>()?.SetTrigger(RefreshTrigger);
        }
        return button;
    }

    private static SceneObject? AdButton(BuildingType type, Transform spot, SceneObject? shown)
    {
        if (shown is not null) return shown;
        var button = GameManager.CreateFX(EffectNames.AdUnlock, Vector3.Zero, _islandButtons);
        if (button is null) return null;
        buyButtons.Add(button);
        if (spot.ChildCount > 0)
        {
            if (button.GetComponent<UIImage>() is { } own)
            {
                own.Sprite = null;
                own.Color = own.Color.WithAlpha(0f);
            }
            if (FirstChildImage(button) is { } face) face.Sprite = _upgradeAdSprite;
        }
        button.GetComponent<UIButton>()?.AddClickListener(() =>
        {
            RemoveBuyButton(button);
            MenuInventory.adBuildingType = type;
            // Nothing was shown, so no answer will come: the button comes back for another try.
            if (!AdServices.ShowAd(AdLocation.KEYWORD_WATCH_AD_BUTTON, MenuInventory.BuildByAd) && _zoomedOut) RefreshBuyButton();
        });
        return button;
    }

    private static void RemoveBuyButton(SceneObject button)
    {
        buyButtons.Remove(button);
        MenuEngine?.Destroy(button);
    }

    private static UIImage? FirstChildImage(SceneObject button) =>
        button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).SceneObject.GetComponent<UIImage>() : null;

    // The camera glides for longer than the buttons wait, so each frame of the open view puts them over their spots again.
    private static void KeepBuyButtonsOverTheirSpots()
    {
        if (!_zoomedOut || buyButtons.Count == 0) return;
        foreach (var button in buyButtons)
        {
            if (button.IsDestroyed) continue;
            var spot = placeholders.FirstOrDefault(place => !place.SceneObject.IsDestroyed && place.SceneObject.Name == button.Name);
            if (spot is not null) PlaceOverSpot(button, spot);
        }
    }

    private static void PlaceOverSpot(SceneObject button, Transform spot)
    {
        if (_mainCamera is not { IsDestroyed: false } camera) return;
        var onScreen = camera.WorldToScreenPoint(spot.Position);
        button.Transform.Position = new Vector3(onScreen.X, onScreen.Y + BuyButtonLift, 0f);
    }
}
