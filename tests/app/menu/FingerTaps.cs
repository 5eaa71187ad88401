using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

/// <summary>
/// Taps of the autopilot's finger in a run that plays itself, for a test that has put the autopilot away to press
/// what the autopilot never presses.
/// </summary>
internal static class FingerTaps
{
    /// <summary>
    /// A press and, a frame later, its release in the middle of <paramref name="button"/>.
    /// </summary>
    public static void Tap(AutoplayRun game, UIButton button)
    {
        var finger = ((AutoplayBackend)game.Engine.Backend).Finger;
        // The autopilot may have been put away with its finger still down.
        finger.Up();
        game.Engine.RunFrame();
        finger.Down(game.Engine.Canvases.GetScreenQuad(button.GetComponent<UIRect>()!).PointAt(0.5f, 0.5f));
        game.Engine.RunFrame();
        finger.Up();
        game.Engine.RunFrame();
    }
}
