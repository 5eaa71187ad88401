/*
 * Covers saving and copying console logs through ContentText. SaveLogs writes a file into the
 * persistent data folder and returns its path, or null when writing fails; CopyLogs fills the
 * clipboard. The flag true selects the SDK logs, and false the engine logs with status lines. Each
 * case has its own ConsoleHost, while Configure fills the static AppConfig with a network key to
 * be masked.
 */
using System.Globalization;
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace Brivel.Tests.Diagnostics;

public sealed class ConsoleLogFilesTests
{
    private const string AppKey = "mediation-app-key-7Q4Z";

    [Fact]
    public void SavedLogsCarryTheStatusLinesAndEveryEngineLogRowWithKeysMaskedInAFileOfTheMinute()
    {
        using var host = new ConsoleHost();
        // The key has to be in AppConfig before it is logged, so that the masking knows what to
        // look for.
        Configure();
        host.Engine.Log.Log("IronSource init with " + AppKey);

        var path = host.Panel.content_logs!.SaveLogs(false);

        // The file name carries hour and minute from the engine's clock, joined by a hyphen
        // because Windows forbids colons in file names.
        var minute = host.Engine.Clock.UtcNow.ToLocalTime().ToString("HH-mm", CultureInfo.InvariantCulture);
        Assert.Equal(Path.Combine(host.Engine.App.PersistentDataPath, "_" + host.Engine.App.BundleId + "_" + minute + "_logs.txt"), path);
        var text = File.ReadAllText(path!);
        // Only the last four characters of the key stay readable.
        Assert.Contains("IronSource init with ****7Q4Z\n", text);
        Assert.DoesNotContain(AppKey, text);
        Assert.Contains("AppConfig.settings.ads_enabled: True\n", text);
        Assert.Contains("AppConfig.settings.rewarded_ads_enabled: False\n", text);
        Assert.Contains("AdServices.state: 0\n", text);
        Assert.Contains(host.Host.Messages, m => m.Message == "Logs were saved in: " + path);
        Assert.DoesNotContain(':', Path.GetFileName(path!));
        // The rows themselves show the key masked too.
        Assert.All(host.Panel.content_logs.rows, row => Assert.DoesNotContain(AppKey, row.full_text));
    }

    [Fact]
    public void AFailedWriteIsReportedInTheLogsTabAndNothingIsThrown()
    {
        using var host = new ConsoleHost();
        var minute = host.Engine.Clock.UtcNow.ToLocalTime().ToString("HH-mm", CultureInfo.InvariantCulture);
        // A folder where the file should go: the write cannot replace it.
        Directory.CreateDirectory(Path.Combine(host.Engine.App.PersistentDataPath, "_" + host.Engine.App.BundleId + "_" + minute + "_sdk_logs.txt"));

        var path = host.Panel.content_sdk_debugging_logs!.SaveLogs(true);

        Assert.Null(path);
        // The SDK list failed to save, yet the report goes to the general logs list.
        Assert.Contains(host.Panel.content_logs!.rows, row => row.full_text.StartsWith("ContentText.SaveLogs: the logs could not be saved in: ", StringComparison.Ordinal));
    }

    [Fact]
    public void CopiedSdkLogsAreTheSdkRowsOnly()
    {
        // Logged before the console exists, so the message waits in a queue until the SDK tab is
        // shown; copying relies on that step.
        using var host = new ConsoleHost(beforeConsole: _ => SDKDebug.Log(ServiceName.BrivelAds, "video loaded"));
        host.Unlock();
        host.Panel.ShowTab("SDK Debugging Logs");

        host.Panel.content_sdk_debugging_logs!.CopyLogs(true);

        var copied = host.Engine.Clipboard.GetText();
        Assert.StartsWith("video loaded\n", copied);
        // A blank line ends each entry, so one piece proves that no engine row was copied along.
        Assert.Single(copied.Split("\n\n", StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(host.Host.Messages, m => m.Message == "Logs were coppied");
    }

    private static void Configure()
    {
        AppConfig.settings = new AppConfigSettings { ads_enabled = true };
        AppConfig.ad_networks = [new AppConfigAdNetwork { ad_network_id = AdService.SERVICE_IRONSOURCE, settings = new AppConfigAdNetworkSettings { key1 = AppKey } }];
    }
}
