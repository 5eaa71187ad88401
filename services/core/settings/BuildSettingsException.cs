namespace Brivel;

/// <summary>
/// Thrown when a build-settings file cannot be used; the message names the file and what is wrong with it,
/// ready to be shown to whoever started the app.
/// </summary>
public sealed class BuildSettingsException : Exception
{
    /// <summary>
    /// Creates the failure with its reason and the error behind it, if there was one.
    /// </summary>
    public BuildSettingsException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
