using System.Globalization;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// The main menu of the scene "Menu". This part is its coin counter, which the flying coins bought in the menu
/// refresh when they arrive.
public sealed partial class MainMenuUI : Behaviour
{
    /// Where the counter's ad button sits beside a total of one digit.
    public static readonly Vector2 AdButtonBesideOneDigit = new(32f, -1.2f);

    /// Where it sits beside a total of two digits.
    public static readonly Vector2 AdButtonBesideTwoDigits = new(24.5f, -1.2f);

    /// Where it sits beside a total of three digits or more.
    public static readonly Vector2 AdButtonBesideMoreDigits = new(0f, -1.2f);

    /// The coin counter's text (on the menu's third child).
    internal static UIText? _currencyText;

    /// The coins-for-an-ad button inside the coin counter.
    internal static UIButton? _currencyAdButton;

    /// Shows the stored coin total and moves the ad button beside the number, which is wider the more digits it has.
    public static void RefreshCurrency()
    {
        var total = UISystem.ReturnCurrency();
        if (_currencyText is { IsDestroyed: false } text) text.Text = total.ToString(CultureInfo.InvariantCulture);
        if (_currencyAdButton is not { IsDestroyed: false } button || button.Transform.ChildCount == 0) return;
        var beside = button.Transform.GetChild(0).SceneObject.GetComponent<UIRect>();
        if (beside is not null) beside.AnchoredPosition = AdButtonPlace(total);
    }

    /// Where the ad button's first child goes beside a total of <paramref name="total"/> coins.
    public static Vector2 AdButtonPlace(int total) => total switch
    {
        < 10 => AdButtonBesideOneDigit,
        < 100 => AdButtonBesideTwoDigits,
        _ => AdButtonBesideMoreDigits,
    };

    /// Finds the coin counter of the menu <paramref name="menu"/>: the text on its third child and the button inside it.
    internal static void FindCurrencyCounter(Transform menu)
    {
        if (menu.ChildCount < 3)
        {
            _currencyText = null;
            _currencyAdButton = null;
            return;
        }
        var counter = menu.GetChild(2).SceneObject;
        _currencyText = counter.GetComponentInChildren<UIText>(includeInactive: true);
        _currencyAdButton = counter.GetComponentInChildren<UIButton>(includeInactive: true);
    }
}
