namespace SwimRace.Platform;

/// The SDK's handle of one configured Firebase app; the game only ever uses the default one.
public sealed class FirebaseApp
{
    /// The name under which the SDK knows the default app.
    public const string DefaultName = "[DEFAULT]";

    internal FirebaseApp(string name) => Name = name;

    /// The app's name.
    public string Name { get; }
}
