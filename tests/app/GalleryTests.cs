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
        Assert.Equal(12, GalleryTour.Pictures.Count);
        foreach (var name in GalleryTour.Pictures)
        {
            var path = Path.Combine(pictures, name + ".png");
            Assert.True(File.Exists(path), $"{name}.png was not written: {output}");
            var image = PngImage.Read(path);
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(ColourCount(image) > 8, $"{name}.png is nearly one flat colour");
        }

        // The boss picture against the race in the same scenery: the purple octopus where the arena's camera always has
        // it, straight ahead above the middle of the screen, and its red attack line across the water below it.
        var boss = PngImage.Read(Path.Combine(pictures, GalleryTour.Boss + ".png"));
        var race = PngImage.Read(Path.Combine(pictures, GalleryTour.SceneryPicture(Game.LEVEL_TYPE.OCEAN) + ".png"));
        var (bossPurple, bossLine) = (Count(boss, IsOctopus, BossArea), Count(boss, IsAttackLine, LowerHalf));
        var (racePurple, raceLine) = (Count(race, IsOctopus, BossArea), Count(race, IsAttackLine, LowerHalf));
        Assert.True(bossPurple > 300 && bossPurple > 4 * racePurple, $"the octopus does not show: {bossPurple} purple samples, {racePurple} in the race");
        Assert.True(bossLine > 400 && bossLine > 4 * raceLine, $"the attack line does not show: {bossLine} red samples, {raceLine} in the race");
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

    // Parts of the picture as fractions of its width and height, from the top left: left, top, right, bottom.
    private static readonly (float, float, float, float) BossArea = (0.3f, 0.25f, 0.7f, 0.45f);
    private static readonly (float, float, float, float) LowerHalf = (0f, 0.5f, 1f, 1f);

    private static bool IsOctopus((byte R, byte G, byte B) colour) => colour.B > 150 && colour.R > 90 && colour.G < 130 && colour.B > colour.R + 20;

    private static bool IsAttackLine((byte R, byte G, byte B) colour) => colour.R > 170 && colour.G < 140 && colour.B < 150 && colour.R - colour.G > 70;

    // Samples every fourth pixel each way within the part of the picture.
    private static int Count(PngImage image, Func<(byte, byte, byte), bool> wanted, (float Left, float Top, float Right, float Bottom) part)
    {
        var count = 0;
        for (var y = (int)(part.Top * image.Height); y < (int)(part.Bottom * image.Height); y += 4)
        {
            for (var x = (int)(part.Left * image.Width); x < (int)(part.Right * image.Width); x += 4) count += wanted(image[x, y]) ? 1 : 0;
        }
        return count;
    }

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
