using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Hides the joystick while the player cannot steer: after the player's swimmer is caught or has finished, the end
/// screens come up with the game clock slowed to a stop, which would leave the joystick frozen over their buttons
/// as it was under the last touch. It runs in the frame update, which goes on while the clock stands.
/// </summary>
internal sealed class JoystickOutOfPlay : Behaviour
{
    private UIImage[] _pictures = [];

    /// <inheritdoc />
    protected override void OnStart() => _pictures = [.. SceneObject.GetComponentsInChildren<UIImage>(includeInactive: true)];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var shown = GameManager.enablePlayerInput;
        foreach (var picture in _pictures) picture.Enabled = shown;
    }
}
