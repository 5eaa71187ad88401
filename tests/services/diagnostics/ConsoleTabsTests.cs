/*
 * Checks the console's lists and its tab bar: row limits, folding, copying, hiding and layout.
 * Each case builds its own ConsoleHost, using the beforeConsole hook for whatever must exist
 * before the console does, such as saved switches, queued messages or the screen size.
 * SDKDebug.Log puts messages into a static queue, newest first; showing the SDK Debugging Logs tab
 * empties it into rows. An SDKDebuggingEntry per service, with its setting kept in SavedData,
 * decides whether that service's rows are active.
 */
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace Brivel.Tests.Diagnostics;

public sealed class ConsoleTabsTests
{
    [Fact]
    public void The51stRowOfAShownListRemovesTheOldestInTheNextFrame()
    {
        using var host = new ConsoleHost();
        host.Unlock();
        var versions = host.Panel.content_versions!;
        host.Panel.ShowTab("Versions");
        // The list already holds version rows of its own, so filling starts at the present count
        // to reach exactly 50.
        for (var line = versions.rows.Count; line < 50; line++) versions.AddLog("line " + line, 0, -1);
        var oldest = versions.rows[0];

        versions.AddLog("line 50", 0, -1);
        // On a shown list the surplus row stays until the next frame, so the count is briefly 51.
        Assert.Equal(51, versions.rows.Count);
        host.Host.Frames(1);

        Assert.Equal(50, versions.rows.Count);
        Assert.True(oldest.IsDestroyed);
        Assert.Equal("line 50", ConsoleHost.Rows(versions)[^1]);
    }

    [Fact]
    public void AListNobodyLooksAtKeepsOnlyItsNewestRows()
    {
        using var host = new ConsoleHost();
        for (var line = 0; line < 120; line++) host.Engine.Log.Log("line " + line);
        Assert.Equal(50, host.Panel.content_logs!.rows.Count);
        Assert.StartsWith("line 119", host.Panel.content_logs.rows[^1].full_text);
    }

    [Fact]
    public void ALongFirstLineIsFoldedToAHundredCharactersUntilTheRowIsPressed()
    {
        using var host = new ConsoleHost();
        host.Unlock();
        host.Panel.ShowTab("Versions");
        // Both reasons to fold are present: the first line is 50 characters too long, and there is
        // a second line. The folded text shows neither.
        var text = new string('w', 150) + "\nsecond line";
        host.Panel.content_versions!.AddLog(text, 0, -1);
        host.Host.Frames(2);
        var row = host.Panel.content_versions.rows[^1];
        Assert.Equal(new string('w', 100) + "...", row.text!.Text);
        var folded = row.GetComponent<UIRect>()!.Height;

        host.TapOn(row.text.SceneObject);
        host.Host.Frames(1);
        Assert.Equal(text, row.text.Text);
        Assert.True(row.GetComponent<UIRect>()!.Height > folded);

        host.TapOn(row.text.SceneObject);
        Assert.Equal(new string('w', 100) + "...", row.text.Text);
    }

    [Fact]
    public void TheCopyButtonCopiesTheWholeRowAndSaysSoForThreeSeconds()
    {
        using var host = new ConsoleHost();
        host.Unlock();
        host.Panel.ShowTab("Versions");
        var row = host.Panel.content_versions!.rows[0];

        row.CopyToClipboard();
        Assert.Equal("Brivel package: 2021-02-25", host.Engine.Clipboard.GetText());
        Assert.Equal(LogEntry.COPIED_LABEL, row.copy_button_label!.Text);
        // 2.9 and then 3.1 seconds after copying lie on either side of the three-second limit.
        host.Host.Seconds(2.9);
        Assert.Equal(LogEntry.COPIED_LABEL, row.copy_button_label.Text);
        host.Host.Seconds(0.2);
        Assert.Equal(LogEntry.COPY_LABEL, row.copy_button_label.Text);
    }

    [Fact]
    public void MessagesLoggedBeforeTheConsoleWaitAndAppearOldestFirstWhenTheTabIsShown()
    {
        using var host = new ConsoleHost(beforeConsole: _ =>
        {
            // The service is registered and its switch saved as on before the console is built, so
            // the console starts with an entry for it and the rows come out visible.
            SDKDebug.InitDebugService(ServiceName.StatsTracker);
            SavedData.SetInt(SDKDebuggingEntry.SavedKey(ServiceName.StatsTracker), 1);
            SDKDebug.Log(ServiceName.StatsTracker, "first");
            SDKDebug.Log(ServiceName.StatsTracker, "second");
            SDKDebug.Log(ServiceName.StatsTracker, "third");
        });
        host.Unlock();
        var entries = SDKDebuggingEntry.instances;
        Assert.Equal([ServiceName.StatsTracker], entries.Select(entry => entry.filter));
        // Unlocking the console does not take the messages; only showing their tab does.
        Assert.Equal(3, SDKDebug.logQueue.Count);

        host.Panel.ShowTab("SDK Debugging Logs");

        var rows = host.Panel.content_sdk_debugging_logs!.rows;
        // The queue holds the newest first, so it has to be read from its end for the rows to run
        // from "first" to "third".
        Assert.Equal(["first", "second", "third"], rows.Select(row => row.full_text.Split('\n')[0]));
        Assert.All(rows, row => Assert.Matches(@"^\w+\n\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}\n$", row.full_text));
        Assert.Empty(SDKDebug.logQueue);
    }

    [Fact]
    public void SwitchingAServiceOffHidesItsRowsAtOnceSavesZeroAndLaterRowsStartHidden()
    {
        using var host = new ConsoleHost(beforeConsole: _ => SavedData.SetInt(SDKDebuggingEntry.SavedKey(ServiceName.BrivelAds), 1));
        host.Unlock();
        // Registered after the console was built this time; the entry must still appear and pick
        // up the value 1 saved earlier.
        SDKDebug.InitDebugService(ServiceName.BrivelAds);
        SDKDebug.Log(ServiceName.BrivelAds, "loaded");
        host.Panel.ShowTab("SDK Debugging Logs");
        var row = host.Panel.content_sdk_debugging_logs!.rows[0];
        Assert.True(row.SceneObject.ActiveSelf);
        var entry = Assert.Single(SDKDebuggingEntry.instances);
        Assert.Equal((SDKDebuggingEntry.ENABLED_LABEL, Color.Green), (entry.textButton!.Text, entry.img!.Color));

        host.Panel.ShowTab("SDK Debugging");
        host.TapOn(entry.btn!.SceneObject);

        // Checked without running a frame: existing rows are hidden by the switch itself, not by a
        // later refresh.
        Assert.False(row.SceneObject.ActiveSelf);
        // The default of 1 would show if nothing had been saved, so a 0 proves that the switch
        // wrote it.
        Assert.Equal(0, SavedData.GetInt("SDKDebugging_BrivelAds_enabled", 1));
        Assert.Equal((SDKDebuggingEntry.DISABLED_LABEL, Color.Red), (entry.textButton.Text, entry.img.Color));
        SDKDebug.Log(ServiceName.BrivelAds, "later");
        host.Panel.ShowTab("SDK Debugging Logs");
        Assert.False(host.Panel.content_sdk_debugging_logs.rows[^1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARowOfAServiceWithoutASwitchIsHidden()
    {
        using var host = new ConsoleHost();
        host.Unlock();
        // This service was never given to InitDebugService and so has no entry. Its row is still
        // made, but inactive.
        SDKDebug.Log(ServiceName.Kidoz, "nobody switched me");
        host.Panel.ShowTab("SDK Debugging Logs");
        Assert.False(host.Panel.content_sdk_debugging_logs!.rows[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheQueueKeepsTheNewestThousandMessagesWhileNothingTakesThem()
    {
        using var host = new ConsoleHost();
        for (var message = 0; message < 1500; message++) SDKDebug.Log(ServiceName.StatsTracker, "m" + message);
        Assert.Equal(SDKDebug.LOG_QUEUE_LIMIT, SDKDebug.logQueue.Count);
        // With 1500 messages and room for 1000, m0 to m499 are dropped. Index 0 is the newest and
        // the last index the oldest kept.
        Assert.Equal(("m1499", "m500"), (SDKDebug.logQueue[0].message, SDKDebug.logQueue[^1].message));
    }

    /// <summary>
    /// Portrait allows four columns, so seven buttons need two rows (4 + 3); landscape puts all
    /// seven in one.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2, 4)]
    [InlineData(960, 540, 1, 7)]
    public void SevenTabsLieInTwoRowsOfFourInPortraitAndOneRowInLandscape(int width, int height, int rows, int columns)
    {
        using var host = new ConsoleHost(beforeConsole: h =>
        {
            // The size is set and a frame run before the console is created, so its first layout
            // already sees this orientation.
            h.Host.Backend.ScreenWidth = width;
            h.Host.Backend.ScreenHeight = height;
            h.Host.Frames(1);
        });
        host.Unlock();
        var panel = host.Panel;

        Assert.Equal(7, panel.custom_tabs_buttons.Count);
        Assert.Equal(rows, panel.rows);
        Assert.Equal(columns, panel.navigation_menu_layout!.ConstraintCount);
        // Counts the different heights at which buttons really lie, so the grid itself is checked
        // and not just the panel's own row number. Rounding absorbs small float differences.
        var tops = panel.custom_tabs_buttons.Select(button => MathF.Round(host.CentreOf(button.SceneObject).Y)).Distinct().Count();
        Assert.Equal(rows, tops);
        var content = panel.custom_tabs[0].GetComponent<UIRect>()!;
        // The content starts below the bar: at -96 for one row, and 48.6 lower for each further
        // row, so -144.6 for two.
        Assert.Equal(-96f - 48.6f * (rows - 1), content.OffsetMax.Y, 3);
    }

    [Fact]
    public void ATabButtonShowsItsContentAloneAndHidingTheButtonsHidesTheContents()
    {
        using var host = new ConsoleHost();
        host.Unlock();
        var panel = host.Panel;
        host.TapOn(panel.custom_tabs_buttons[3].SceneObject);
        // Seven tabs with only index 3 active: choosing one has to switch the others off.
        Assert.Equal([false, false, false, true, false, false, false], panel.custom_tabs.Select(tab => tab.ActiveSelf));

        panel.ShowHideButtons();
        Assert.All(panel.custom_tabs, tab => Assert.False(tab.ActiveSelf));
        Assert.All(panel.custom_tabs_buttons, button => Assert.False(button.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AddedTabsJoinTheBar()
    {
        using var host = new ConsoleHost();
        // The callback receives the parent and builds the content under it; AddTab hands that
        // object back. The console is not unlocked here, so tabs can be added while it is closed,
        // and the bar recounts to eight.
        var content = DebugConsole.AddTab("Extra", parent => host.Engine.CreateObject("Content Extra", parent));
        Assert.NotNull(content);
        Assert.Equal(8, host.Panel.custom_tabs.Count);
        Assert.Equal(2, host.Panel.rows);
    }
}
