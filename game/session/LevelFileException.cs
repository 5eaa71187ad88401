namespace SwimRace.Game;

/// A level file that cannot be built: it names the file and the field at fault, so a designer finds it at once.
public sealed class LevelFileException : Exception
{
    /// Makes the error for <paramref name="field"/> (a path such as "obstacles[2].speeds") of <paramref name="file"/>.
    public LevelFileException(string file, string field, string problem)
        : base($"{file}: {(field.Length == 0 ? "(the whole file)" : field)}: {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    /// The level file's name.
    public string File { get; }

    /// The field at fault, as a path from the top of the file; empty for the file as a whole.
    public string Field { get; }

    /// What is wrong with it.
    public string Problem { get; }
}
