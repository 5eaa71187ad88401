using System.Text.RegularExpressions;

namespace SwimRace.Backend;

/// <summary>
/// The folder of configuration documents, and the rule that keeps requests inside it.
/// </summary>
internal sealed partial class ConfigFolder
{
    private readonly string? _root;

    public ConfigFolder(string? directory)
    {
        _root = directory is null ? null : Path.GetFullPath(directory);
    }

    /// <summary>
    /// The outcome of looking up one requested name.
    /// </summary>
    public enum Lookup
    {
        Found,
        Missing,
        Refused,
    }

    /// <summary>
    /// Finds the document for the last path segment of a `/config/` request (still percent-encoded).
    /// A name is refused unless, once decoded, it is a plain file name of the shape
    /// `{bundle id}.{platform}.json` made of letters, digits, "_" and "-" between the dots,
    /// and resolves to a file directly inside the folder.
    /// </summary>
    public Lookup Find(string encodedName, out string fullPath)
    {
        fullPath = "";
        string name;
        try
        {
            name = Uri.UnescapeDataString(encodedName);
        }
        catch (UriFormatException)
        {
            return Lookup.Refused;
        }
        if (!DocumentName().IsMatch(name))
        {
            return Lookup.Refused;
        }
        if (_root is null)
        {
            return Lookup.Missing;
        }
        string candidate = Path.GetFullPath(Path.Combine(_root, name));
        if (!string.Equals(Path.GetDirectoryName(candidate), _root.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
        {
            return Lookup.Refused;
        }
        if (!File.Exists(candidate))
        {
            return Lookup.Missing;
        }
        fullPath = candidate;
        return Lookup.Found;
    }

    [GeneratedRegex(@"\A[A-Za-z0-9_\-]+(\.[A-Za-z0-9_\-]+)+\.json\z", RegexOptions.CultureInvariant)]
    private static partial Regex DocumentName();
}
