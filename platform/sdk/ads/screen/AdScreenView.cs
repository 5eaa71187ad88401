using System.Globalization;

using static SwimRace.Platform.UIBuild;

namespace SwimRace.Platform;

/// <summary>
/// What the ad screen looks like: a sky-blue backdrop over the whole game that takes every press, a big sunny card
/// naming the ad type with a big countdown in a white box, and a small standard close button in the top right corner.
/// The card is large and bright for the young players; the close button is kept as small and plain as in any ad, so
/// that it is the grown-ups who find it. Built on the UI canvas the first time an ad opens.
/// </summary>
internal sealed class AdScreenView
{
    /// <summary>
    /// The name of the ad screen's canvas object.
    /// </summary>
    internal const string ObjectName = "AdSdkScreen";

    /// <summary>
    /// Above every canvas of the game and the service layer.
    /// </summary>
    private const int SortingOrder = 32000;

    private static readonly Color Backdrop = Color.FromBytes(46, 168, 255);
    private static readonly Color Card = Color.FromBytes(255, 217, 59);
    private static readonly Color Ink = Color.FromBytes(22, 32, 82);
    private static readonly Color CloseBackground = new(0f, 0f, 0f, 0.45f);

    private readonly Engine _engine;
    private readonly AdScreen _screen;
    private SceneObject? _root;
    private UIText _title = null!;
    private UIText _number = null!;
    private UIText _hint = null!;
    private UIText _sponsor = null!;
    private UIButton _close = null!;
    private UIText _closeLabel = null!;

    internal AdScreenView(Engine engine, AdScreen screen)
    {
        _engine = engine;
        _screen = screen;
        screen.Changed += Refresh;
    }

    /// <summary>
    /// The close button, once the screen has been built.
    /// </summary>
    internal UIButton? CloseButton => _root is null ? null : _close;

    /// <summary>
    /// Brings the view in line with the screen; the SDKs' frame step calls it every frame for the countdown.
    /// </summary>
    internal void Refresh()
    {
        if (!_screen.IsOpen || _screen.Content is not { } content)
        {
            _root?.SetActive(false);
            return;
        }
        if (_root is null) Build();
        _root!.SetActive(true);
        _title.Text = content.Title;
        _sponsor.Text = content.Sponsor;
        var finished = _screen.State == AdScreenState.Finished;
        var number = _screen.CountdownNumber.ToString(CultureInfo.InvariantCulture);
        _number.Text = number;
        _hint.Text = (content.Rewarded, finished) switch
        {
            (true, false) => "Watch to the end for a reward",
            (true, true) => "Reward earned!",
            (false, false) => "The ad ends soon",
            _ => "The ad is over",
        };
        _close.Interactable = _screen.CloseEnabled;
        _closeLabel.Text = _screen.CloseEnabled ? "X" : number;
    }

    private void Build()
    {
        _root = SdkViewBuilder.Canvas(_engine, ObjectName, SortingOrder);
        var screen = _root.Transform;

        // The backdrop takes every press that misses the card, so nothing reaches the game behind the ad.
        Picture(Element(_engine, "Backdrop", screen, UIPlace.Fill), colour: Backdrop, takesPresses: true);

        var card = Element(_engine, "Card", screen, new() { Size = new(460f, 600f) });
        Button(card, Picture(card, colour: Card, takesPresses: true), () => _screen.PressAd());

        var title = Element(_engine, "Title", card.Transform, new() { Anchor = UIAnchor.Top, Pivot = UIAnchor.Top, Position = new(0f, -30f), Size = new(420f, 130f) });
        _title = Words(title, string.Empty, 52, Ink, overflow: false);

        var circle = Element(_engine, "Countdown", card.Transform, new() { Position = new(0f, 10f), Size = new(210f, 210f) });
        Picture(circle, colour: Color.White);
        _number = Words(Element(_engine, "Number", circle.Transform, UIPlace.Fill), string.Empty, 120, Ink, overflow: false);

        var hint = Element(_engine, "Hint", card.Transform, new() { Anchor = UIAnchor.Bottom, Pivot = UIAnchor.Bottom, Position = new(0f, 90f), Size = new(420f, 80f) });
        _hint = Words(hint, string.Empty, 32, Ink, overflow: false);

        var sponsor = Element(_engine, "Sponsor", card.Transform, new() { Anchor = UIAnchor.Bottom, Pivot = UIAnchor.Bottom, Position = new(0f, 24f), Size = new(420f, 50f) });
        _sponsor = Words(sponsor, string.Empty, 22, Ink.WithAlpha(0.7f), bold: false, overflow: false);

        var close = Element(_engine, "Close", screen, new() { Anchor = UIAnchor.TopRight, Pivot = UIAnchor.TopRight, Position = new(-16f, -16f), Size = new(56f, 56f) });
        _close = Button(close, Picture(close, colour: CloseBackground, takesPresses: true), () => _screen.PressClose());
        _closeLabel = Words(Element(_engine, "Label", close.Transform, UIPlace.Fill), string.Empty, 28, Color.White, overflow: false);
    }
}
