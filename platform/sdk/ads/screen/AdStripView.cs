using System.Numerics;

using static SwimRace.Platform.UIBuild;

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
        _root = SdkViewBuilder.Canvas(_engine, _objectName, SortingOrder);
        _band = Element(_engine, "Strip", _root.Transform, new() { AnchorMin = Vector2.Zero, AnchorMax = new(1f, _strip.HeightFraction) });
        Button(_band, Picture(_band, colour: _color, takesPresses: true), () => _strip.Press());
        Words(Element(_engine, "Label", _band.Transform, UIPlace.Fill), _strip.Title, 30, Ink, overflow: false);
    }
}
