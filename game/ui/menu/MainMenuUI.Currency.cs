using System.Globalization;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class MainMenuUI
{
    /// <summary>
    /// Coins an ad in the menu pays.
    /// </summary>
    public const int CoinsForAnAd = 200;

    /// <summary>
    /// Coins that fly to the counter after that ad.
    /// </summary>
    public const int FlyingCoins = 30;

    /// <summary>
    /// How much higher each flying coin chimes than the one before it.
    /// </summary>
    public const float PitchStep = 0.05f;

    /// <summary>
    /// Where the counter's ad button sits beside a total of one digit.
    /// </summary>
    public static readonly Vector2 AdButtonBesideOneDigit = new(32f, -1.2f);

    /// <summary>
    /// Where it sits beside a total of two digits.
    /// </summary>
    public static readonly Vector2 AdButtonBesideTwoDigits = new(24.5f, -1.2f);

    /// <summary>
    /// Where it sits beside a total of three digits or more.
    /// </summary>
    public static readonly Vector2 AdButtonBesideMoreDigits = new(0f, -1.2f);

    /// <summary>
    /// The coin counter: the menu's third child, whose first child the flying coins head for.
    /// </summary>
    internal static Transform? _currencyCounter;

    /// <summary>
    /// The coin counter's text (on the menu's third child).
    /// </summary>
    internal static UIText? _currencyText;

    /// <summary>
    /// The coins-for-an-ad button inside the coin counter.
    /// </summary>
    internal static UIButton? _currencyAdButton;

    /// <summary>
    /// Shows the stored coin total and moves the ad button beside the number, which is wider the more digits it has.
    /// </summary>
    public static void RefreshCurrency()
    {
        var total = UISystem.ReturnCurrency();
        if (_currencyText is { IsDestroyed: false } text) text.Text = total.ToString(CultureInfo.InvariantCulture);
        if (_currencyAdButton is not { IsDestroyed: false } button || button.Transform.ChildCount == 0) return;
        var beside = button.Transform.GetChild(0).SceneObject.GetComponent<UIRect>();
        if (beside is not null) beside.AnchoredPosition = AdButtonPlace(total);
    }

    /// <summary>
    /// Where the ad button's first child goes beside a total of <paramref name="total"/> coins.
    /// </summary>
    public static Vector2 AdButtonPlace(int total) => total switch
    {
        < 10 => AdButtonBesideOneDigit,
        < 100 => AdButtonBesideTwoDigits,
        _ => AdButtonBesideMoreDigits,
    };

    /// <summary>
    /// The coins-for-an-ad callback: with the ad watched, adds the coins and sends a row of coins from the screen's
    /// middle to the counter, each refreshing it on arrival and chiming a little higher than the one before.
    /// </summary>
    public static void AddCoinsAd(bool _val)
    {
        if (!_val || MenuEngine is not { } engine) return;
        UISystem.SetCurrency(UISystem.ReturnCurrency() + CoinsForAnAd);
        var centre = new Vector3(engine.Pointer.ScreenWidth / 2, engine.Pointer.ScreenHeight / 2, 0f);
        var counter = _currencyCounter is { ChildCount: > 0 } holder && !holder.SceneObject.IsDestroyed ? holder.GetChild(0).Position : centre;
        for (var i = 0; i < FlyingCoins; i++)
        {
            var coin = GameManager.CreateFX(EffectNames.CoinSmall, centre, _transform);
            coin?.GetComponent<Coin>()?.SetStartPositions(centre, counter, 1f + PitchStep * i, false);
        }
        RefreshAvailableIndicator();
        if (_zoomedOut) RefreshBuyButton();
    }

    /// <summary>
    /// Finds the coin counter of the menu <paramref name="menu"/>: the text on its third child and the button inside it.
    /// </summary>
    internal static void FindCurrencyCounter(Transform menu)
    {
        if (menu.ChildCount < 3)
        {
            _currencyCounter = null;
            _currencyText = null;
            _currencyAdButton = null;
            return;
        }
        _currencyCounter = menu.GetChild(2);
        var counter = _currencyCounter.SceneObject;
        _currencyText = counter.GetComponentInChildren<UIText>(includeInactive: true);
        _currencyAdButton = counter.GetComponentInChildren<UIButton>(includeInactive: true);
    }
}
