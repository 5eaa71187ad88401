namespace Brivel;

/// Thrown when a build-settings file cannot be used; the message names the file and what is wrong with it,
/// ready to be shown to whoever started the app.
public sealed class BuildSettingsException : Exception
{
    /// Creates the failure with its reason and the error behind it, if there was one.
    public BuildSettingsException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
