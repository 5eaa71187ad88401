using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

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

        var card = Element(_engine, "Card", screen.Transform, new() { AnchorMin = new(0.08f, 0.25f), AnchorMax = new(0.92f, 0.75f) });
        card.SceneObject.AddComponent(new UIImage { Color = Card });

        Label(_engine, "Title", card.Transform, new() { AnchorMin = new(0.05f, 0.78f), AnchorMax = new(0.95f, 0.95f) }, "TEST AD", 36, bold: true);
        var location = Label(_engine, "LocationName", card.Transform, new() { AnchorMin = new(0.05f, 0.6f), AnchorMax = new(0.95f, 0.75f) }, string.Empty, 24, bold: false);
        var type = Label(_engine, "TypeName", card.Transform, new() { AnchorMin = new(0.05f, 0.45f), AnchorMax = new(0.95f, 0.6f) }, string.Empty, 24, bold: false);

        var references = screen.AddComponent<TestAdsReferences>();
        references.textAdLocationName = location;
        references.textAdTypeName = type;

        var events = screen.AddComponent<TestAdsEvents>();
        events.completedButton = CloseButton(_engine, "CloseCompleted", card.Transform, new() { AnchorMin = new(0.05f, 0.06f), AnchorMax = new(0.48f, 0.32f) }, "Completed", CompletedButton);
        events.notCompletedButton = CloseButton(_engine, "CloseNotCompleted", card.Transform, new() { AnchorMin = new(0.52f, 0.06f), AnchorMax = new(0.95f, 0.32f) }, "Not completed", NotCompletedButton);
        return screen;
    }

    private static UIText Label(Engine engine, string name, Transform parent, UIPlace place, string text, int size, bool bold) =>
        Words(Element(engine, name, parent, place), text, size, Ink, bold: bold, overflow: false);

    private static UIButton CloseButton(Engine engine, string name, Transform parent, UIPlace place, string text, Color colour)
    {
        var rect = Element(engine, name, parent, place);
        rect.SceneObject.AddComponent(new UIImage { Color = colour });
        var button = Button(rect, face: null);
        Label(engine, "Text", rect.Transform, UIPlace.Fill, text, 22, bold: true);
        return button;
    }
}
