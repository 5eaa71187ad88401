using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The web view's scroll bar: a drag along it (on its thumb or anywhere on its track) moves the page with it.
/// </summary>
internal sealed class WebViewScrollBar(WebViewScreen screen) : Component, IDragHandler
{
    void IDragHandler.BeginDrag(Vector2 position)
    {
    }

    void IDragHandler.Drag(Vector2 screenDelta)
    {
        var rect = GetComponent<UIRect>();
        if (rect is null) return;
        var onScreen = Engine.Canvases.GetScreenQuad(rect).Bounds.Height;
        if (onScreen <= 0f) return;
        // The thumb follows the finger: a drag up the bar goes back towards the page's top.
        screen.DragThumb(screenDelta.Y * rect.Height / onScreen);
    }

    void IDragHandler.EndDrag()
    {
    }
}
