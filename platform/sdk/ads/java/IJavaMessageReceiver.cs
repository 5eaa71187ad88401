namespace SwimRace.Platform;

/// <summary>
/// A component that takes callbacks from Java. Java addresses a callback by the name of a scene object and the name
/// of a method, with one text; the bridge hands it only to a component of that object that implements this, and
/// the component itself decides which method names it answers to, so Java cannot run any other code in the game.
/// </summary>
public interface IJavaMessageReceiver
{
    /// <summary>
    /// Runs the callback <paramref name="methodName"/> with its <paramref name="message"/>, on the main thread;
    /// false when this component has no callback of that name.
    /// </summary>
    bool ReceiveJavaMessage(string methodName, string message);
}
