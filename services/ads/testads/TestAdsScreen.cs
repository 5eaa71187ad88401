using System.Numerics;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Builds the test ad screen: a bright card over the whole screen naming the ad's location and type, with one
/// button that closes the ad as watched and one that closes it as not watched.
/// </summary>
public static class TestAdsScreen
{
    /// <summary>
    /// Canvases of the game stay below this; the test ad covers everything as a network's ad would.
    /// </summary>
    public const int SORTING_ORDER = 1000;

    private static readonly Color Backdrop = new(0.05f, 0.08f, 0.2f, 0.92f);
    private static readonly Color Card = new(1f, 0.84f, 0.2f);
    private static readonly Color Ink = new(0.12f, 0.1f, 0.2f);
    private static readonly Color CompletedButton = new(0.3f, 0.78f, 0.35f);
    private static readonly Color NotCompletedButton = new(0.92f, 0.36f, 0.32f);

    /// <summary>
    /// Makes the inactive template under <paramref name="_parent"/>, for a <see cref="TestAdsController"/> to copy.
    /// </summary>
    public static SceneObject CreateTemplate(Engine _engine, Transform _parent)
    {
        var screen = _engine.CreateObject("TestAdsScreen", _parent);
        screen.SetActive(false);
        screen.AddComponent(new Canvas { SortingOrder = SORTING_ORDER });
        screen.AddComponent(new UIImage { Color = Backdrop });

        var card = Element(_engine, "Card", screen.Transform, new Vector2(0.08f, 0.25f), new Vector2(0.92f, 0.75f));
        card.AddComponent(new UIImage { Color = Card });

        Label(_engine, "Title", card.Transform, new Vector2(0.05f, 0.78f), new Vector2(0.95f, 0.95f), "TEST AD", 36, bold: true);
        var location = Label(_engine, "LocationName", card.Transform, new Vector2(0.05f, 0.6f), new Vector2(0.95f, 0.75f), string.Empty, 24, bold: false);
        var type = Label(_engine, "TypeName", card.Transform, new Vector2(0.05f, 0.45f), new Vector2(0.95f, 0.6f), string.Empty, 24, bold: false);

        var references = screen.AddComponent<TestAdsReferences>();
        references.textAdLocationName = location;
        references.textAdTypeName = type;

        var events = screen.AddComponent<TestAdsEvents>();
        events.completedButton = Button(_engine, "CloseCompleted", card.Transform, new Vector2(0.05f, 0.06f), new Vector2(0.48f, 0.32f), "Completed", CompletedButton);
        events.notCompletedButton = Button(_engine, "CloseNotCompleted", card.Transform, new Vector2(0.52f, 0.06f), new Vector2(0.95f, 0.32f), "Not completed", NotCompletedButton);
        return screen;
    }

    private static SceneObject Element(Engine engine, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var element = engine.CreateObject(name, parent);
        var rect = element.AddComponent<UIRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = Vector2.Zero;
        return element;
    }

    private static UIText Label(Engine engine, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, string text, int size, bool bold)
    {
        var label = Element(engine, name, parent, anchorMin, anchorMax).AddComponent(new UIText
        {
            Text = text,
            FontSize = size,
            Bold = bold,
            Color = Ink,
            Alignment = TextAlignment.MiddleCenter,
            RaycastTarget = false,
        });
        return label;
    }

    private static UIButton Button(Engine engine, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, string text, Color colour)
    {
        var element = Element(engine, name, parent, anchorMin, anchorMax);
        element.AddComponent(new UIImage { Color = colour });
        var button = element.AddComponent<UIButton>();
        Label(engine, "Text", element.Transform, Vector2.Zero, Vector2.One, text, 22, bold: true);
        return button;
    }
}
