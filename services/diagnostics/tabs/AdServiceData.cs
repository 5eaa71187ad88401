using System.Globalization;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// One ad slot in the Ads tab: its network, type and load attempts, and a button that reads the slot's state and
/// shows its ad once it is loaded.
/// </summary>
public sealed class AdServiceData : Behaviour
{
    /// <summary>
    /// The name of the row's button object.
    /// </summary>
    public const string BUTTON_OBJECT_NAME = "button_obj";

    /// <summary>
    /// The name of the row's title object.
    /// </summary>
    public const string TITLE_OBJECT_NAME = "title_obj";

    /// <summary>
    /// The slot shown.
    /// </summary>
    public AdData? ad_data;

    /// <summary>
    /// The button's object.
    /// </summary>
    public SceneObject? button_obj;

    /// <summary>
    /// The title's object.
    /// </summary>
    public SceneObject? title_obj;

    /// <summary>
    /// The button's face.
    /// </summary>
    public UIImage? button_image;

    /// <summary>
    /// The button's label.
    /// </summary>
    public UIText? button_text;

    /// <summary>
    /// The button itself.
    /// </summary>
    public UIButton? button;

    /// <summary>
    /// Finds the button and the title by their names and binds the button.
    /// </summary>
    protected override void OnCreate() => Bind();

    /// <summary>
    /// Finds the child objects and binds the button, once.
    /// </summary>
    public void Bind()
    {
        if (button is not null) return;
        button_obj ??= Transform.Find(BUTTON_OBJECT_NAME)?.SceneObject;
        title_obj ??= Transform.Find(TITLE_OBJECT_NAME)?.SceneObject;
        button_image ??= button_obj?.GetComponent<UIImage>();
        button_text ??= button_obj?.GetComponentInChildren<UIText>(includeInactive: true);
        button = button_obj?.GetComponent<UIButton>();
        button?.AddClickListener(ShowAd);
    }

    /// <summary>
    /// The title and the button follow the slot.
    /// </summary>
    protected override void OnUpdate() => Refresh();

    /// <summary>
    /// Writes the title and the button from the slot now.
    /// </summary>
    public void Refresh()
    {
        Bind();
        if (ad_data is null) return;
        if (title_obj?.GetComponent<UIText>() is { } title) title.Text = Title(ad_data);
        var (label, colour) = ad_data.state switch
        {
            AdData.STATE_LOADING => ("Loading", Color.Yellow),
            AdData.STATE_LOADED => ("Loaded", Color.Green),
            _ => ("Empty", Color.White),
        };
        if (button_text is not null) button_text.Text = label;
        if (button_image is not null) button_image.Color = colour;
    }

    /// <summary>
    /// The row's title for <paramref name="_ad"/>: network, type, load attempts and when the next load comes.
    /// </summary>
    public static string Title(AdData _ad)
    {
        var unlimited = _ad.max_attempts < 0;
        var max = unlimited ? "unlimited" : _ad.max_attempts.ToString(CultureInfo.InvariantCulture);
        var leftCount = _ad.attempt < 0 ? _ad.max_attempts : _ad.max_attempts - _ad.attempt;
        var left = unlimited ? "unlimited" : leftCount.ToString(CultureInfo.InvariantCulture);
        string next;
        if (_ad.state is AdData.STATE_LOADING or AdData.STATE_LOADED) next = "0.00s";
        else if (unlimited || _ad.max_attempts - _ad.attempt >= 1) next = _ad.preload_timeout.ToString("0.##", CultureInfo.InvariantCulture) + "s";
        else next = "next session";
        return (_ad.ad_service?.title ?? string.Empty) + ", type: " + _ad.type + ", max load attempts: " + max + ", loads left: " + left
            + ", next load: " + next + ".";
    }

    /// <summary>
    /// Shows the slot's ad through the ad manager, as the game's own ads are shown (the overlay, the muted game, the
    /// manager's bookkeeping); the outcome goes to the engine log. Only a loaded slot shows.
    /// </summary>
    public void ShowAd()
    {
        var ad = ad_data;
        if (ad is null || ad.state != AdData.STATE_LOADED) return;
        var title = ad.ad_service?.title;
        var type = ad.type;
        var shown = AdServices.ShowAdSlot(ad, completed =>
            Engine.Log.Log("DebugConsole: the " + type + " ad of " + title + " ended, completed: " + (completed ? "True" : "False")));
        if (!shown) Engine.Log.Warning("DebugConsole: the " + type + " ad of " + title + " could not be shown now");
    }
}
