using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Marks the intro scene's controller object, beside <see cref="IntroScene"/>; it has no behaviour of its own.
/// </summary>
public sealed class IntroSceneController : Behaviour
{
}
