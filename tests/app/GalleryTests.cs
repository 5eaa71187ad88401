namespace SwimRace.App.Tests;

/// <summary>
/// Runs the gallery once in a real window (the display at hand or a virtual one) and reads every picture it wrote.
/// </summary>
public sealed class GalleryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-gallery-test-").FullName;

    [Fact]
    public void EverySceneryAndMainScreenIsPicturedAtTheWindowsSize()
    {
        var pictures = Path.Combine(_folder, "pictures");
        var (exitCode, output) = AppProcess.Run(["--gallery", pictures, "--seed", "3", "--data-dir", Path.Combine(_folder, "data")]);

        Assert.True(exitCode == AppRunner.ExitOk, output);
        Assert.Equal(10, GalleryTour.Pictures.Count);
        foreach (var name in GalleryTour.Pictures)
        {
            var path = Path.Combine(pictures, name + ".png");
            Assert.True(File.Exists(path), $"{name}.png was not written: {output}");
            var image = PngImage.Read(path);
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(ColourCount(image) > 8, $"{name}.png is nearly one flat colour");
        }
    }

    [Fact]
    public void AGalleryWithoutAWindowEndsWithAClearMessageAndExitCodeOne()
    {
        var pictures = Path.Combine(_folder, "pictures");
        var (exitCode, output) = AppProcess.Run(["--gallery", pictures, "--data-dir", Path.Combine(_folder, "data")], display: ":4242");

        Assert.Equal(AppRunner.ExitCannotStart, exitCode);
        Assert.Contains("window could not be opened", output);
        Assert.Empty(Directory.EnumerateFiles(pictures));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static int ColourCount(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
        {
            for (var x = 0; x < image.Width; x += 16) colours.Add(image[x, y]);
        }
        return colours.Count;
    }
}
