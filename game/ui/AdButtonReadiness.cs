using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Shows on an ad button whether its ad can play now. While none is ready the button is greyed and a small spinner
/// turns on it; a tap then says so for a moment, so the child is never left wondering why nothing happened.
/// </summary>
public sealed class AdButtonReadiness : Behaviour
{
    /// <summary>
    /// What a tap on a button whose ad is not ready says.
    /// </summary>
    public const string NotReadyText = "Not ready yet - try again soon!";

    /// <summary>
    /// How long the message stays, in real seconds (game time may stand still behind an offer).
    /// </summary>
    public const double MessageSeconds = 2.0;

    private const float GreyShare = 0.55f;
    private const float SpinnerSize = 44f;
    private const double SpinnerFramesPerSecond = 12;
    private const int MessageFontSize = 26;
    private static readonly Color Grey = new(0.62f, 0.62f, 0.66f);

    private UIGraphic? _face;
    private Color _faceColour;
    private UIImage? _spinner;
    private UIText? _message;
    private double _messageUntil = double.MinValue;

    /// <summary>
    /// The ad location the button asks for.
    /// </summary>
    public AdLocationKeyword? location;

    /// <summary>
    /// The spinner's pictures, shown in turn; no spinner without them.
    /// </summary>
    public List<Sprite> spinnerFrames = [];

    /// <summary>
    /// Whether the ad could play now, as shown.
    /// </summary>
    public bool Ready { get; private set; } = true;

    /// <summary>
    /// Whether the not-ready message is on show.
    /// </summary>
    public bool SayingNotReady => _message is { IsDestroyed: false } message && message.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Says for a moment that the ad is not ready yet; the button's tap calls it when no ad could be shown.
    /// </summary>
    public void SayNotReady()
    {
        _messageUntil = Engine.Clock.UnscaledTime + MessageSeconds;
        _message?.SceneObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _face = GetComponent<UIGraphic>();
        _faceColour = _face?.Color ?? Color.White;
        if (spinnerFrames.Count > 0)
        {
            var corner = Engine.CreateObject("AdSpinner", Transform).AddComponent<UIRect>();
            corner.AnchorMin = corner.AnchorMax = new Vector2(1f, 1f);
            corner.SizeDelta = new Vector2(SpinnerSize);
            _spinner = corner.SceneObject.AddComponent<UIImage>();
            _spinner.Sprite = spinnerFrames[0];
            _spinner.RaycastTarget = false;
        }
        var words = Engine.CreateObject("AdNotReady", Transform).AddComponent<UIRect>();
        words.AnchorMin = words.AnchorMax = new Vector2(0.5f, 0f);
        words.Pivot = new Vector2(0.5f, 1f);
        words.SizeDelta = new Vector2(500f, 40f);
        _message = words.SceneObject.AddComponent<UIText>();
        _message.Text = NotReadyText;
        _message.FontSize = MessageFontSize;
        _message.Bold = true;
        _message.Alignment = TextAlignment.MiddleCenter;
        _message.HorizontalOverflow = HorizontalOverflow.Overflow;
        _message.RaycastTarget = false;
        words.SceneObject.SetActive(false);
        Show(AdServices.CanShowAd(location));
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var ready = AdServices.CanShowAd(location);
        if (ready != Ready) Show(ready);
        if (!ready && _spinner is not null) _spinner.Sprite = spinnerFrames[(int)(Engine.Clock.UnscaledTime * SpinnerFramesPerSecond) % spinnerFrames.Count];
        if (SayingNotReady && Engine.Clock.UnscaledTime >= _messageUntil) _message!.SceneObject.SetActive(false);
    }

    private void Show(bool ready)
    {
        Ready = ready;
        if (_face is not null) _face.Color = ready ? _faceColour : Color.Lerp(_faceColour, Grey, GreyShare);
        _spinner?.SceneObject.SetActive(!ready);
    }
}
