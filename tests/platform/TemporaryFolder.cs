namespace SwimRace.Platform.Tests;

/// A fresh folder under the system's temp folder, deleted with everything in it when disposed.
public sealed class TemporaryFolder : IDisposable
{
    /// Creates the folder.
    public TemporaryFolder()
    {
        Path = Directory.CreateTempSubdirectory("swimrace-platform-").FullName;
    }

    /// The folder's full path.
    public string Path { get; }

    /// The full path of <paramref name="name"/> inside the folder.
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// Deletes the folder and its content.
    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
