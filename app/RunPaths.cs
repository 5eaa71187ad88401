namespace SwimRace.App;

/// <summary>
/// Tries the places a run writes to before the run starts, so that one that cannot be used ends the run with one line
/// saying why instead of failing halfway through the start.
/// </summary>
internal static class RunPaths
{
    /// <summary>
    /// Why <paramref name="folder"/> cannot hold the saved files, or null when it can: it is made if missing, and a
    /// file is written into it and removed again.
    /// </summary>
    public static string? DataFolderProblem(string option, string folder)
    {
        var fullPath = Path.GetFullPath(folder);
        if (File.Exists(fullPath)) return $"{option} '{folder}' is a file, not a folder";
        if (FileAbove(fullPath) is { } file) return $"{option} '{folder}' lies under '{file}', which is a file";
        try
        {
            Directory.CreateDirectory(fullPath);
            var probe = Path.Combine(fullPath, ".swimrace-write-test-" + Guid.NewGuid().ToString("N"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"{option} '{folder}' cannot be written: {failure.Message}";
        }
    }

    /// <summary>
    /// Why <paramref name="file"/> cannot receive the log, or null when it can: its folder is made if missing and the
    /// file is opened for writing (and made, empty, if missing; the run replaces its content).
    /// </summary>
    public static string? LogFileProblem(string option, string file)
    {
        var fullPath = Path.GetFullPath(file);
        if (Directory.Exists(fullPath)) return $"{option} '{file}' is a folder, not a file";
        if (FileAbove(fullPath) is { } above) return $"{option} '{file}' lies under '{above}', which is a file";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            using (new FileStream(fullPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"{option} '{file}' cannot be written: {failure.Message}";
        }
    }

    // The nearest folder above the path that exists as a file, where no folder can be made.
    private static string? FileAbove(string fullPath)
    {
        for (var above = Path.GetDirectoryName(fullPath); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above)) return above;
            if (Directory.Exists(above)) return null;
        }
        return null;
    }
}
