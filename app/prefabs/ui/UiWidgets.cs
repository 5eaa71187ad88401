using System.Numerics;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The game's own widgets, built from the platform's UI words with the game's art: big rounded buttons, round icon
/// buttons, and the layer a canvas tree draws on.
/// </summary>
internal static class UiWidgets
{
    /// <summary>
    /// A big rounded button at <paramref name="place"/> with an optional icon on its left and a word; the face takes
    /// the presses.
    /// </summary>
    public static UIButton Button(Engine engine, string name, Transform parent, UIPlace place, Color face, string label, int fontSize, Sprite? icon,
        float pixelsPerUnit = 1f)
    {
        var size = place.Size;
        var rect = Element(engine, name, parent, place);
        var image = Picture(rect, UiArt.Button(face, Pixels(size.X, pixelsPerUnit), Pixels(size.Y, pixelsPerUnit)), takesPresses: true);
        var button = UIBuild.Button(rect, image);
        var lip = size.Y * 0.05f;
        var iconSize = size.Y * 0.62f;
        var labelLeft = 0f;
        if (icon is not null)
        {
            var iconX = label.Length == 0 ? 0f : -size.X / 2f + size.Y * 0.55f;
            Picture(Element(engine, "Icon", rect.Transform, new() { Position = new(iconX, lip), Size = new(iconSize) }), icon);
            labelLeft = label.Length == 0 ? 0f : size.Y * 0.32f;
        }
        if (label.Length > 0)
        {
            Words(Element(engine, "Label", rect.Transform, new() { Position = new(labelLeft, lip), Size = new(size.X - size.Y, size.Y) }), label, fontSize, UiPalette.White);
        }
        return button;
    }

    /// <summary>
    /// A round button at <paramref name="place"/> showing only an icon; its size is its width.
    /// </summary>
    public static UIButton RoundButton(Engine engine, string name, Transform parent, UIPlace place, Color face, Sprite icon, float pixelsPerUnit = 1f)
    {
        var size = place.Size.X;
        var rect = Element(engine, name, parent, place);
        var image = Picture(rect, UiArt.RoundButton(face, Pixels(size, pixelsPerUnit)), takesPresses: true);
        var button = UIBuild.Button(rect, image);
        Picture(Element(engine, "Icon", rect.Transform, new() { Position = new(0f, size * 0.04f), Size = new(size * 0.56f) }), icon);
        return button;
    }

    /// <summary>
    /// Puts every object of the tree on <paramref name="layer"/>.
    /// </summary>
    public static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children) SetLayer(child.SceneObject, layer);
    }

    /// <summary>
    /// The pixel size a picture is painted at for an element of <paramref name="units"/>; world-space screens paint
    /// fewer pixels per unit, since their units are far smaller than a pixel.
    /// </summary>
    private static int Pixels(float units, float pixelsPerUnit) => Math.Clamp((int)MathF.Round(units * pixelsPerUnit), 8, 1024);
}
