/*
 * Drives the debug console through a ConsoleHost, which the tests use to tap the hot zone, type
 * lines with Enter and move time on, and then reads the console's fields, its tabs and the saved
 * data. Opening takes two stages: seven taps in a row bring up the input field, and the exact
 * phrase typed there opens the console. Once it is open, the same Enter call sends commands, so a
 * test must get through both stages first, mostly with Unlock. The tap counter, the command list
 * and the console instance are static members, read here directly.
 */
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace Brivel.Tests.Diagnostics;

public sealed class DebugConsoleTests
{
    [Fact]
    public void SixTapsInsideAndOneOutsideStartTheCountAgainSevenInARowBringUpTheField()
    {
        using var host = new ConsoleHost();
        // Six taps stop one short of the seven needed; the tap at (270, 480) then lands outside
        // the hot zone and sets the counter back to 0.
        for (var tap = 0; tap < 6; tap++) host.TapHotZone();
        host.Host.Tap(270, 480);
        Assert.Equal(0, ActionButton.actions_couted);
        Assert.False(host.Console.input!.SceneObject.ActiveSelf);

        for (var tap = 0; tap < 7; tap++) host.TapHotZone();

        Assert.True(host.Console.input_active);
        Assert.True(host.Console.input.SceneObject.ActiveSelf);
        // The seventh tap shows the field and also clears the counter, so 0 is expected below and
        // not 7. The console itself stays closed until the phrase is typed.
        Assert.False(host.Console.console_active);
        Assert.Equal(0, ActionButton.actions_couted);
    }

    [Fact]
    public void FifteenSecondsWithoutThePhraseHideTheFieldAgain()
    {
        using var host = new ConsoleHost();
        for (var tap = 0; tap < 7; tap++) host.TapHotZone();

        // The two waits bracket the fifteen-second limit: at 14.5 seconds the field is still
        // shown, at 15.5 it must be gone, which leaves half a second of slack on both sides.
        host.Host.Seconds(14.5);
        Assert.True(host.Console.input!.SceneObject.ActiveSelf);
        host.Host.Seconds(1);

        Assert.False(host.Console.input.SceneObject.ActiveSelf);
        Assert.False(host.Console.input_active);
        Assert.Equal(0, ActionButton.actions_couted);
    }

    /// <summary>
    /// The second case differs from the phrase by one trailing space and must fail, so the typed
    /// text may not be trimmed before it is compared.
    /// </summary>
    [Theory]
    [InlineData(ConsoleHost.Phrase, true)]
    [InlineData(ConsoleHost.Phrase + " ", false)]
    [InlineData("Swim Tester Phrase", false)]
    [InlineData("", false)]
    public void OnlyTheExactPhraseOpensTheConsoleAndTheTypedTextIsNeverLogged(string typed, bool opens)
    {
        using var host = new ConsoleHost();
        for (var tap = 0; tap < 7; tap++) host.TapHotZone();

        host.Enter(typed);

        Assert.Equal(opens, host.Console.console_active);
        // The field follows the result: the right phrase keeps it on show for typing commands, a
        // wrong one hides it together with the console. The text in it is cleared in both cases.
        Assert.Equal(opens, host.Console.input!.SceneObject.ActiveSelf);
        Assert.Equal(opens, host.Console.consoleContainer!.ActiveSelf);
        Assert.Equal(string.Empty, host.Console.input_field!.Text);
        // An empty text is contained in every message, so that case is skipped. Trimming makes the
        // trailing-space case search for the phrase itself, and ignoring case also catches a log
        // line that changed its casing.
        if (typed.Length > 0) Assert.DoesNotContain(host.Host.Messages, m => m.Message.Contains(typed.Trim(), StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-a-digest")]
    public void WithoutAUsableKeyTheConsoleCannotBeOpened(string key)
    {
        using var host = new ConsoleHost(key);
        host.Unlock();
        Assert.False(host.Console.console_active);
        // Even the digest itself typed as the phrase does nothing.
        for (var tap = 0; tap < 7; tap++) host.TapHotZone();
        host.Enter(key);
        Assert.False(host.Console.console_active);
    }

    [Fact]
    public void TheDigestIsOneHundredTwentyEightLowerCaseHexDigits()
    {
        var digest = DebugConsoleKey.computeHash("abc");
        // The expected start is the published SHA-512 test value for "abc". SHA-512 gives 64
        // bytes, and two hex digits for each byte make the 128 characters checked next.
        Assert.Equal("ddaf35a193617aba", digest[..16]);
        Assert.Equal(128, digest.Length);
        Assert.True(DebugConsoleKey.IsValidKey(digest));
        // The validity check depends on case: the same digest in capitals is refused, so a key has
        // to be stored in lower case.
        Assert.False(DebugConsoleKey.IsValidKey(digest.ToUpperInvariant()));
    }

    [Fact]
    public void HelpListsEveryCommandAndALineWithAnUnknownOrNoCommandWordIsAnsweredAsTheConsoleSays()
    {
        using var host = new ConsoleHost();
        host.Unlock();
        var logs = host.Panel.content_logs!;
        // Rows may already stand in the log after unlocking, so the count is taken here and
        // skipped later to leave just the replies to the four lines.
        var before = logs.rows.Count;

        // The first word picks the command, so "help me please" still runs help. A line that
        // begins with a space or is empty has no command word and adds no row, which is why four
        // lines give two rows.
        host.Enter("help me please");
        host.Enter(" help");
        host.Enter("");
        host.Enter("dance now");

        var added = ConsoleHost.Rows(logs).Skip(before).ToList();
        Assert.Equal(2, added.Count);
        Assert.StartsWith("List of all available commands:", host.Console.console!.content_logs!.rows[before].full_text);
        Assert.Equal("List of all available commands:\n'close' - Closes console\n'help' - List of all commands", logs.rows[before].full_text);
        Assert.Equal("Command 'dance' not found, use 'help' to get all commands", added[1]);
    }

    [Fact]
    public void ACommandAddedAgainUnderItsNameReplacesItWhereItFirstStood()
    {
        using var host = new ConsoleHost();
        var calls = new List<string>();
        // The order of these three calls matters: "pong" stands between the two "ping" calls, so a
        // replacement that was moved to the end of the list would show up as a wrong order below.
        DebugConsole.AddCommand("ping", "first", line => calls.Add("first " + line));
        DebugConsole.AddCommand("pong", "other", _ => { });
        DebugConsole.AddCommand("ping", "second", line => calls.Add("second " + line));
        host.Unlock();

        host.Enter("ping 3");
        host.Enter("help");

        // The handler receives the whole line with the command word in it, so "ping 3" is recorded
        // as "second ping 3", and the replaced first handler adds nothing.
        Assert.Equal(["second ping 3"], calls);
        Assert.Equal(["close", "help", "ping", "pong"], DebugConsole.command_list.Select(c => c.command));
        Assert.EndsWith("'ping' - second\n'pong' - other", host.Panel.content_logs!.rows[^1].full_text);
    }

    [Fact]
    public void AConsoleLeftOpenOpensAgainAtTheNextStartAndCloseRemembersItClosed()
    {
        using var host = new ConsoleHost();
        host.Unlock();
        // The fallback value is the opposite of what is expected, 0 here and 1 after closing, so a
        // state that was never saved fails the test instead of passing by default.
        Assert.Equal(1, SavedData.GetInt(DebugConsole.KEY_SAVED_STATE, 0));

        // No taps and no phrase follow the restart: the saved 1 alone has to open the console.
        host.Restart();
        Assert.True(host.Console.console_active);
        Assert.True(host.Console.input!.SceneObject.ActiveSelf);
        // The window does not run while the console is open.
        host.Host.Seconds(20);
        Assert.True(host.Console.console_active);

        host.Enter("close");
        Assert.False(host.Console.console_active);
        Assert.False(host.Console.consoleContainer!.ActiveSelf);
        Assert.Equal(0, SavedData.GetInt(DebugConsole.KEY_SAVED_STATE, 1));
        host.Restart();
        Assert.False(host.Console.console_active);
    }

    [Fact]
    public void ASecondConsoleRemovesItselfAndTheFirstStaysTheOnlyOne()
    {
        using var host = new ConsoleHost();
        var second = DebugConsoleCanvas.Create(host.Engine, null, host.Services.Settings);
        host.Host.Frames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(host.Console, DebugConsole.instance);
        // Inactive objects are searched too, so a second console that was merely switched off
        // would still be counted.
        Assert.Single(host.Engine.FindAll<DebugConsole>(includeInactive: true));
    }

    [Fact]
    public void TheGameInformationNamesTheAppTheSceneAndTheFrameRate()
    {
        using var host = new ConsoleHost();
        host.Host.Frames(2);
        Assert.Equal("Game ID: " + host.Engine.App.BundleId + "\nScene ID: " + host.Engine.Scenes.Active.Name + "\nFPS: 60", host.Console.txtGameInfo!.Text);
    }

    [Fact]
    public void TheEngineLogIsMirroredInTheLogsTabWithItsSceneAndTimeUnlessPaused()
    {
        using var host = new ConsoleHost();
        // No frame is run between the log call and the check, so the row has to be added while the
        // message is being logged.
        host.Engine.Log.Warning("water is cold");
        var row = host.Panel.content_logs!.rows[^1];
        // A row holds the message, the scene name and then the time, on separate lines. The time
        // is left out of the comparison because it varies.
        Assert.StartsWith("water is cold\n" + host.Engine.Scenes.Active.Name + "\n", row.full_text);
        Assert.Equal(host.Panel.content_logs.log_colors[(int)LogType.Warning], row.text!.Color);

        host.Panel.content_logs.ChangePauseState();
        host.Engine.Log.Log("not taken");
        Assert.DoesNotContain(host.Panel.content_logs.rows, r => r.full_text.StartsWith("not taken", StringComparison.Ordinal));
        Assert.Equal(ContentText.CONTINUE_LABEL, host.Panel.content_logs.pause_button_label!.Text);

        // A disabled console leaves the engine log alone.
        host.Panel.content_logs.ChangePauseState();
        host.Console.Enabled = false;
        host.Engine.Log.Log("while disabled");
        // Enabling the console again starts the mirroring with the next message. What was logged
        // in between is not added afterwards, so the last row is "enabled again".
        host.Console.Enabled = true;
        host.Engine.Log.Log("enabled again");
        Assert.DoesNotContain(host.Panel.content_logs.rows, r => r.full_text.StartsWith("while disabled", StringComparison.Ordinal));
        Assert.StartsWith("enabled again", host.Panel.content_logs.rows[^1].full_text);
    }

    [Fact]
    public void TheVersionsTabNamesThePackageAndTheSdkVersionsReported()
    {
        using var host = new ConsoleHost();
        // The wrapper's report fills the tab after the package row, so it has to run before the
        // rows are read. The first three rows and the last one are compared by text, all of them
        // by colour.
        new IronSourceWrapper().LogSDKVersions();
        var rows = ConsoleHost.Rows(host.Panel.content_versions!);
        Assert.Equal(["Brivel package: 2021-02-25", "IronSource SDK: 7.1.7", "AdColony SDK: 4.3.8"], rows.Take(3));
        Assert.Equal("IS Facebook Adapter: 4.3.28", rows[^1]);
        Assert.All(host.Panel.content_versions!.rows, row => Assert.Equal(ConsoleUi.Ink, row.text!.Color));
    }

    [Fact]
    public void TheConsoleIsDrawnAboveTheGameAndTheAdOverlayAndBelowTheAdScreens()
    {
        using var host = new ConsoleHost();
        var order = host.Console.GetComponent<Canvas>()!.SortingOrder;
        // InRange includes both ends, so adding and subtracting one makes the comparison strict:
        // sharing a sorting order with the overlay or the ad screen fails.
        Assert.InRange(order, AdOverlay.SORTING_ORDER + 1, TestAdsScreen.SORTING_ORDER - 1);
    }
}
