using System.Globalization;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The main menu of the scene "Menu". This part is its coin counter, which the flying coins bought in the menu
/// refresh when they arrive.
/// </summary>
public sealed partial class MainMenuUI : Behaviour
{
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
    /// The coin counter's text (on the menu's third child).
    /// </summary>
    internal static UIText? _currencyText;

    /// <summary>
    /// The coins-for-an-ad button inside the coin counter.
    /// </summary>
    internal static UIButton? _currencyAdButton;

    /// <summary>
    /// Forgets the last menu's coin counter, as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _currencyText = null;
        _currencyAdButton = null;
    }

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
    /// Finds the coin counter of the menu <paramref name="menu"/>: the text on its third child and the button inside it.
    /// </summary>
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
