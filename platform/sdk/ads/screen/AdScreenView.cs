using System.Globalization;
using System.Numerics;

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
        _root = AdViewBuilder.Canvas(_engine, ObjectName, SortingOrder);
        var screen = _root.Transform;

        var backdrop = AdViewBuilder.Stretched(_engine, "Backdrop", screen, Vector2.Zero, Vector2.One);
        AdViewBuilder.Image(backdrop, Backdrop);

        var card = AdViewBuilder.Placed(_engine, "Card", screen, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(460f, 600f));
        AdViewBuilder.Button(card, AdViewBuilder.Image(card, Card), () => _screen.PressAd());

        var title = AdViewBuilder.Placed(_engine, "Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(420f, 130f));
        _title = AdViewBuilder.Text(title, 52, Ink);

        var circle = AdViewBuilder.Placed(_engine, "Countdown", card.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(210f, 210f));
        var circleImage = AdViewBuilder.Image(circle, Color.White);
        circleImage.RaycastTarget = false;
        _number = AdViewBuilder.Text(AdViewBuilder.Stretched(_engine, "Number", circle.Transform, Vector2.Zero, Vector2.One), 120, Ink);

        var hint = AdViewBuilder.Placed(_engine, "Hint", card.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(420f, 80f));
        _hint = AdViewBuilder.Text(hint, 32, Ink);

        var sponsor = AdViewBuilder.Placed(_engine, "Sponsor", card.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(420f, 50f));
        _sponsor = AdViewBuilder.Text(sponsor, 22, Ink.WithAlpha(0.7f));
        _sponsor.Bold = false;

        var close = AdViewBuilder.Placed(_engine, "Close", screen, Vector2.One, Vector2.One, new Vector2(-16f, -16f), new Vector2(56f, 56f));
        _close = AdViewBuilder.Button(close, AdViewBuilder.Image(close, CloseBackground), () => _screen.PressClose());
        _closeLabel = AdViewBuilder.Text(AdViewBuilder.Stretched(_engine, "Label", close.Transform, Vector2.Zero, Vector2.One), 28, Color.White);
    }
}
