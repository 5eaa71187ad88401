namespace SwimRace.Game;

/// <summary>
/// A level file that cannot be built: it names the file and the field at fault, so a designer finds it at once.
/// </summary>
public sealed class LevelFileException : Exception
{
    /// <summary>
    /// Makes the error for <paramref name="field"/> (a path such as "obstacles[2].speeds") of <paramref name="file"/>.
    /// </summary>
    public LevelFileException(string file, string field, string problem)
        : base($"{file}: {(field.Length == 0 ? "(the whole file)" : field)}: {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    /// <summary>
    /// The level file's name.
    /// </summary>
    public string File { get; }

    /// <summary>
    /// The field at fault, as a path from the top of the file; empty for the file as a whole.
    /// </summary>
    public string Field { get; }

    /// <summary>
    /// What is wrong with it.
    /// </summary>
    public string Problem { get; }
}
