/*
 * Checks that a headless engine gets the in-memory clipboard, which reads as an empty string
 * before anything is set and then returns two-line text unchanged.
 */
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Clipboard;

public sealed class MemoryClipboardTests
{
    [Fact]
    public void AHeadlessEngineHasAMemoryClipboardThatGivesBackWhatWasSet()
    {
        using var host = new HeadlessHost();
        var clipboard = host.Engine.Clipboard;
        Assert.IsType<MemoryClipboard>(clipboard);
        Assert.Equal(string.Empty, clipboard.GetText());

        clipboard.SetText("player_id: 6f1c\nsession 3");
        Assert.Equal("player_id: 6f1c\nsession 3", clipboard.GetText());
    }
}
