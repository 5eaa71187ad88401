namespace SwimRace.Platform;

/// <summary>
/// How an app key, API key or secret is shown wherever people or servers can read it (log lines, debug
/// lines, reports): its last four characters only, enough for a tester to tell two keys apart.
/// </summary>
public static class KeyMask
{
    /// <summary>
    /// What stands for the hidden part of a key.
    /// </summary>
    public const string Hidden = "****";

    /// <summary>
    /// A key shorter than this shows none of its characters: four of them would give most of it away.
    /// </summary>
    public const int ShortestShown = 8;

    private const int ShownCharacters = 4;

    /// <summary>
    /// <paramref name="key"/> as it may be shown: "****" and its last four characters, "****" alone for a short
    /// key, and "(empty)" for none.
    /// </summary>
    public static string LastFour(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "(empty)";
        return key.Length < ShortestShown ? Hidden : Hidden + key[^ShownCharacters..];
    }
}
