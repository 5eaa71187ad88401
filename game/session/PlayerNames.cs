namespace SwimRace.Game;

/// The bot names of the text resource "playerNames".
public sealed class PlayerNames
{
    /// Every name a bot may be given, each at most once per level.
    public string[] playerNames = [];
}
