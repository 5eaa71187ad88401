using SwimRace.Game;

namespace SwimRace.Game.Tests;

/// <summary>
/// Small inputs that once crashed the level-file reader instead of being refused; each must now end in a
/// <see cref="LevelFileException"/> that names the file and says what is wrong.
/// </summary>
public sealed class LevelFileInputTests
{
    [Theory]
    [InlineData("\"\\uD800\"", ": expected an object")]
    [InlineData("{\"\\uD800\":1}", "names a field whose name has a broken \\u escape")]
    [InlineData("{\"sceneType\":\"\\uDC00\"}", "sceneType: holds a text that has a broken \\u escape")]
    public void BrokenInputIsRefusedWithItsReason(string text, string reason)
    {
        var refused = Assert.Throws<LevelFileException>(() => LevelFile.Parse("level.json", text));

        Assert.Contains("level.json", refused.Message);
        Assert.Contains(reason, refused.Message);
    }
}
