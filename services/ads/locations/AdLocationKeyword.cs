namespace Brivel;

/// The name of one place in the game where ads may be asked for, such as "between_scenes".
/// Two keywords name the same place when their texts are equal, whichever objects hold them.
public sealed class AdLocationKeyword
{
    /// The location's text, as the configuration names it.
    public readonly string keyword;

    /// A keyword for the location text <paramref name="_keyword"/>.
    public AdLocationKeyword(string _keyword)
    {
        keyword = _keyword ?? string.Empty;
    }

    /// The location's text.
    public string getKeyword() => keyword;

    /// The location's text, for logs.
    public override string ToString() => keyword;
}
