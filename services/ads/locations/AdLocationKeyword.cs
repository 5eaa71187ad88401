namespace Brivel;

/// <summary>
/// The name of one place in the game where ads may be asked for, such as "between_scenes".
/// Two keywords name the same place when their texts are equal, whichever objects hold them.
/// </summary>
public sealed class AdLocationKeyword
{
    /// <summary>
    /// The location's text, as the configuration names it.
    /// </summary>
    public readonly string keyword;

    /// <summary>
    /// A keyword for the location text <paramref name="_keyword"/>.
    /// </summary>
    public AdLocationKeyword(string _keyword)
    {
        keyword = _keyword ?? string.Empty;
    }

    /// <summary>
    /// The location's text.
    /// </summary>
    public string getKeyword() => keyword;

    /// <summary>
    /// The location's text, for logs.
    /// </summary>
    public override string ToString() => keyword;
}
