using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The text-field panel of the debug console, shown and hidden as a whole: the unlock phrase and, once the
/// console is open, its commands are typed into it.
/// </summary>
public sealed class Input : Behaviour
{
    /// <summary>
    /// Shows or hides the panel.
    /// </summary>
    public void SetActive(bool _state) => SceneObject.SetActive(_state);
}
