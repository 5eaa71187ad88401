namespace SwimRace.Game;

/// <summary>
/// The bot names of the text resource "playerNames".
/// </summary>
public sealed class PlayerNames
{
    /// <summary>
    /// Every name a bot may be given, each at most once per level.
    /// </summary>
    public string[] playerNames = [];
}
