using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// What a banner or panel looks like: a bright strip along its edge, full width, naming itself, that the player can
/// press. Built on the UI canvas the first time the strip shows; it lies under the ad screen.
/// </summary>
internal sealed class AdStripView
{
    private const int SortingOrder = 31000;

    private static readonly Color Ink = Color.FromBytes(22, 32, 82);

    private readonly Engine _engine;
    private readonly AdStrip _strip;
    private readonly string _objectName;
    private readonly Color _color;
    private SceneObject? _root;
    private UIRect _band = null!;

    internal AdStripView(Engine engine, AdStrip strip, string objectName, Color color)
    {
        _engine = engine;
        _strip = strip;
        _objectName = objectName;
        _color = color;
        strip.Changed += Refresh;
    }

    private void Refresh()
    {
        if (!_strip.IsVisible)
        {
            _root?.SetActive(false);
            return;
        }
        if (_root is null) Build();
        var top = _strip.Edge == AdStripEdge.Top;
        _band.AnchorMin = new Vector2(0f, top ? 1f - _strip.HeightFraction : 0f);
        _band.AnchorMax = new Vector2(1f, top ? 1f : _strip.HeightFraction);
        _root!.SetActive(true);
    }

    private void Build()
    {
        _root = AdViewBuilder.Canvas(_engine, _objectName, SortingOrder);
        _band = AdViewBuilder.Stretched(_engine, "Strip", _root.Transform, Vector2.Zero, new Vector2(1f, _strip.HeightFraction));
        AdViewBuilder.Button(_band, AdViewBuilder.Image(_band, _color), () => _strip.Press());
        var label = AdViewBuilder.Text(AdViewBuilder.Stretched(_engine, "Label", _band.Transform, Vector2.Zero, Vector2.One), 30, Ink);
        label.Text = _strip.Title;
    }
}
