/*
 * Drives SavedData.Update once per frame on a started store and counts frames to pin down when the
 * file is written. Sixty frames make one second.
 */
namespace Brivel.Tests.Core;

/// <summary>
/// The per-frame step: play time and the one-second autosave.
/// </summary>
public sealed class SavedDataAutosaveTests : IDisposable
{
    private readonly ServiceTestHost _install = new();

    public SavedDataAutosaveTests()
    {
        _install.StartStore();
        _install.DriveEachFrame(SavedData.Update);
    }

    public void Dispose() => _install.Dispose();

    [Fact]
    public void BurstOfChangesIsSavedOnceAboutASecondAfterItsFirstChange()
    {
        var current = _install.PathOf(SavedData.SAVED_DATA_FILE);
        SavedData.SetInt("coins", 1);
        SavedData.SetInt("coins", 2);
        SavedData.SetString("currentSkin", "shark");

        // The wait runs from the first change, so the file is still old after 59 frames and new
        // after the 60th.
        _install.Host.Frames(59);
        Assert.DoesNotContain("shark", File.ReadAllText(current));
        _install.Host.Frames(1);
        Assert.Contains("shark", File.ReadAllText(current));
        Assert.False(SavedData.has_modifications);

        // With nothing modified, three more seconds must not write the deleted file again.
        File.Delete(current);
        _install.Host.Frames(180);
        Assert.False(File.Exists(current));
    }

    [Fact]
    public void ChangeAfterAnAutosaveStartsANewWait()
    {
        var current = _install.PathOf(SavedData.SAVED_DATA_FILE);
        SavedData.SetString("currentSkin", "shark");
        _install.Host.Frames(60);
        SavedData.SetString("currentSkin", "whale");

        // The earlier wait is used up, so the new change needs its own full 60 frames.
        _install.Host.Frames(59);
        Assert.Contains("shark", File.ReadAllText(current));
        _install.Host.Frames(1);
        Assert.Contains("whale", File.ReadAllText(current));
    }

    [Fact]
    public void PlayTimeCountsRealFrameTimeEvenInSlowMotion()
    {
        _install.Engine.Clock.TimeScale = 0.1f;
        _install.Host.Frames(120);

        // 120 frames are 2 seconds of real time; time scaled by 0.1 would give 0.2.
        Assert.Equal(2.0, SavedData.total_play_time, precision: 3);
    }
}
