namespace Brivel.Tests.Analytics;

/// <summary>
/// A fresh folder under the system's temp folder, deleted with everything in it when disposed.
/// </summary>
internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("swimrace-analytics-").FullName;

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
