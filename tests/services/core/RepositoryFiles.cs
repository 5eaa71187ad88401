namespace Brivel.Tests.Core;

/// <summary>
/// Files of the repository that the app ships, found from the test's output folder.
/// </summary>
internal static class RepositoryFiles
{
    public static string PathOf(string relativePath)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "SwimRace.slnx")))
            {
                return Path.Combine(folder.FullName, relativePath);
            }
        }

        throw new FileNotFoundException("No repository above " + AppContext.BaseDirectory);
    }
}
