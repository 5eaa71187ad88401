namespace SwimRace.Platform;

/// <summary>
/// The SDK's handle of one configured Firebase app; the game only ever uses the default one.
/// </summary>
public sealed class FirebaseApp
{
    /// <summary>
    /// The name under which the SDK knows the default app.
    /// </summary>
    public const string DefaultName = "[DEFAULT]";

    internal FirebaseApp(string name) => Name = name;

    /// <summary>
    /// The app's name.
    /// </summary>
    public string Name { get; }
}
