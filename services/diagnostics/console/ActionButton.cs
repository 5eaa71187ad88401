using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The debug console's hot zone: a small invisible rectangle in a screen corner that counts presses in a row inside
/// it. It takes no press from the game: it only watches where the pointer goes down.
/// </summary>
public sealed class ActionButton : Behaviour
{
    /// <summary>
    /// Presses in a row inside the hot zone; a press anywhere else starts the count again.
    /// </summary>
    public static int actions_couted { get; private set; }

    /// <summary>
    /// Starts the count again.
    /// </summary>
    public static void Reset() => actions_couted = 0;

    internal static void ResetForTests() => Reset();

    /// <summary>
    /// A new hot zone counts from nothing.
    /// </summary>
    protected override void OnStart() => Reset();

    /// <summary>
    /// Counts this frame's press when there is one.
    /// </summary>
    protected override void OnUpdate()
    {
        var pointer = Engine.Pointer;
        if (!pointer.Pressed) return;
        var rect = GetComponent<UIRect>();
        var inside = rect is not null && Engine.Canvases.GetScreenQuad(rect).Contains(pointer.Position);
        actions_couted = inside ? actions_couted + 1 : 0;
    }
}
