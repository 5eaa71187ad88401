using SwimRace.App;

namespace SwimRace.App.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "swimrace-app-test-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void HeadlessRunQuitsAfterItsFramesAndFlushesItsSettingsAndLog()
    {
        var log = Path.Combine(_dataFolder, "engine.log");
        Directory.CreateDirectory(_dataFolder);

        var exit = AppRunner.Run(["--headless", "--frames", "30", "--data-dir", _dataFolder, "--log", log, "--seed", "7"]);

        Assert.Equal(AppRunner.ExitOk, exit);
        Assert.True(File.Exists(Path.Combine(_dataFolder, "settings.json")));
        Assert.True(File.Exists(log));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }
}
