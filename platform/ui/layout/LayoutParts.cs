namespace SwimRace.Platform;

/// <summary>
/// The components of one UI object, besides its rectangle, that the frame's layout works with: each the first live one
/// of its kind, as <c>GetComponent</c> would find it, all found in one pass over the object's components.
/// </summary>
internal readonly record struct LayoutParts(UIGridLayout? Grid, UIVerticalLayout? Stack, UIInputField? Field, UIScrollView? Scroll)
{
    public static LayoutParts Of(SceneObject sceneObject)
    {
        UIGridLayout? grid = null;
        UIVerticalLayout? stack = null;
        UIInputField? field = null;
        UIScrollView? scroll = null;
        var components = sceneObject.Components;
        for (var index = 0; index < components.Count; index++)
        {
            var component = components[index];
            if (component.IsDestroyed) continue;
            switch (component)
            {
                case UIGridLayout found:
                    grid ??= found;
                    break;
                case UIVerticalLayout found:
                    stack ??= found;
                    break;
                case UIInputField found:
                    field ??= found;
                    break;
                case UIScrollView found:
                    scroll ??= found;
                    break;
            }
        }
        return new LayoutParts(grid, stack, field, scroll);
    }
}
