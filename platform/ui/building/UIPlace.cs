using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Where an element sits in its parent, part by part, so a screen's tree says it at the call:
/// <c>new() { Anchor = UIAnchor.Top, Position = new(0f, -150f), Size = new(420f, 60f) }</c>. An element anchored at
/// one point has a fixed size; one whose two anchors differ spans the part of its parent between them, grown by its
/// size. Every part left out is the middle of the parent, a centred pivot, no offset and no size.
/// </summary>
public sealed record UIPlace
{
    /// <summary>
    /// An element that covers its parent exactly.
    /// </summary>
    public static readonly UIPlace Fill = new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    /// <summary>
    /// The one point of the parent the element hangs from: both anchors at once.
    /// </summary>
    public Vector2 Anchor
    {
        get => AnchorMin;
        init
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>
    /// The lower-left anchor, as a fraction of the parent.
    /// </summary>
    public Vector2 AnchorMin { get; init; } = UIAnchor.Centre;

    /// <summary>
    /// The upper-right anchor, as a fraction of the parent.
    /// </summary>
    public Vector2 AnchorMax { get; init; } = UIAnchor.Centre;

    /// <summary>
    /// The point of the element itself that <see cref="Position"/> places, as a fraction of the element.
    /// </summary>
    public Vector2 Pivot { get; init; } = UIAnchor.Centre;

    /// <summary>
    /// How far the pivot sits from the anchor, in the parent's units.
    /// </summary>
    public Vector2 Position { get; init; }

    /// <summary>
    /// The element's size; for a spanning element, how much larger than its span it is.
    /// </summary>
    public Vector2 Size { get; init; }

    /// <summary>
    /// The same place with its position and size in units <paramref name="unitsPerPoint"/> times as large, for a
    /// layout drawn in design pixels on a canvas of other units.
    /// </summary>
    public UIPlace Scaled(float unitsPerPoint) => this with { Position = Position * unitsPerPoint, Size = Size * unitsPerPoint };
}
