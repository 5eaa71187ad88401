namespace SwimRace.Platform.Tests;

/// <summary>
/// A fresh folder under the system's temp folder, deleted with everything in it when disposed.
/// </summary>
public sealed class TemporaryFolder : IDisposable
{
    /// <summary>
    /// Creates the folder.
    /// </summary>
    public TemporaryFolder()
    {
        Path = Directory.CreateTempSubdirectory("swimrace-platform-").FullName;
    }

    /// <summary>
    /// The folder's full path.
    /// </summary>
    public string Path { get; }

    /// <summary>
    /// The full path of <paramref name="name"/> inside the folder.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Deletes the folder and its content.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
