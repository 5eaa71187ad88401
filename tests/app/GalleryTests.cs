using System.Text.Json;
using SwimRace.Backend;
using SwimRace.Game;

namespace SwimRace.App.Tests;

/// <summary>
/// Runs the gallery once in a real window (the display at hand or a virtual one) and reads every picture it wrote.
/// </summary>
public sealed class GalleryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-gallery-test-").FullName;

    [Fact]
    public async Task EverySceneryAndMainScreenIsPicturedAtTheWindowsSize()
    {
        var pictures = Path.Combine(_folder, "pictures");
        await using var backend = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = ServedConfiguration() });
        var (exitCode, output) = AppProcess.Run(["--gallery", pictures, "--seed", "3", "--data-dir", Path.Combine(_folder, "data"), "--settings", SettingsFor(backend)]);

        Assert.True(exitCode == AppRunner.ExitOk, output);
        Assert.Equal(20, GalleryTour.Pictures.Count);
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

        // The policy page of the local backend in the web view: the blue top bar over the warm paper page, with words on it.
        var privacy = PngImage.Read(Path.Combine(pictures, GalleryTour.Privacy + ".png"));
        Assert.Equal(((byte)30, (byte)136, (byte)229), privacy[20, 20]);
        Assert.Equal(((byte)255, (byte)251, (byte)240), privacy[8, 940]);
        Assert.True(Share(privacy, 0, 100, 540, 860, colour => colour == (255, 251, 240)) > 0.5, "the page is not the web view's paper");
        Assert.True(Share(privacy, 0, 100, 540, 860, colour => colour.R < 80 && colour.B < 140) > 0.02, "no words on the page");
        Assert.Contains(backend.Records(Endpoints.Privacy), record => record.Path == "/privacy_policy/embeded");

        // The gate over the dimmed game: its paper panel in the middle, its question in dark letters.
        var gate = PngImage.Read(Path.Combine(pictures, GalleryTour.Gate + ".png"));
        Assert.True(Share(gate, 60, 400, 420, 150, colour => colour == (255, 251, 240)) > 0.4, "the gate's panel is not in the middle");
        Assert.True(Share(gate, 40, 330, 460, 60, colour => colour.R < 80 && colour.B < 140) > 0.05, "the gate asks no question");
        SkinButtonsTellTheSwimmersApart(PngImage.Read(Path.Combine(pictures, GalleryTour.Skins + ".png")));
        EverySpotHoldsABuilding(PngImage.Read(Path.Combine(pictures, GalleryTour.Village + ".png")));
    }

    // The eight skins the gallery hands out each show a picture of their own; the rest show one and the same card.
    private static void SkinButtonsTellTheSwimmersApart(PngImage image)
    {
        using var menu = new Menu.MenuFixture(runCount: 1);
        MainMenuUI.SkinSelection(true);
        menu.Seconds(1.5);
        var looks = MainMenuUI._skinSelectionPlaceholder!.Children
            .Select(button => Look(image, menu.Middle(button.SceneObject.GetComponent<SwimRace.Platform.UIButton>()!)))
            .ToList();
        var earned = looks.Take(8).ToList();
        for (var a = 0; a < earned.Count; a++)
        {
            for (var b = a + 1; b < earned.Count; b++) Assert.True(Difference(earned[a], earned[b]) > 30, $"skins {a} and {b} look alike on their buttons");
        }
        Assert.All(looks.Skip(9), look => Assert.True(Difference(look, looks[^1]) < 6, "the buttons of skins not earned differ"));
    }

    // Seen from the building view, each spot shows a many-coloured building rather than bare sand, grass or sea.
    private static void EverySpotHoldsABuilding(PngImage image)
    {
        using var menu = new Menu.MenuFixture(runCount: 1);
        MainMenuUI.ZoomOut();
        menu.Seconds(2);
        var camera = menu.Engine.Rendering.MainCamera!;
        foreach (var spot in MainMenuUI.placeholders)
        {
            var onScreen = camera.WorldToScreenPoint(spot.Position + new System.Numerics.Vector3(0f, 4f, 0f));
            var colours = new HashSet<(int, int, int)>();
            for (var dy = -24; dy <= 24; dy += 4)
            {
                for (var dx = -24; dx <= 24; dx += 4)
                {
                    var (r, g, b) = image[Math.Clamp((int)onScreen.X + dx, 0, image.Width - 1), Math.Clamp(image.Height - (int)onScreen.Y + dy, 0, image.Height - 1)];
                    colours.Add((r / 24, g / 24, b / 24));
                }
            }
            Assert.True(colours.Count >= 8, $"the {spot.SceneObject.Name} spot at {onScreen} shows only {colours.Count} colours");
        }
    }

    // The colours of a 60-pixel square round a point counted from the bottom left, every fourth pixel.
    private static List<(byte R, byte G, byte B)> Look(PngImage image, System.Numerics.Vector2 middle)
    {
        var samples = new List<(byte, byte, byte)>();
        for (var dy = -28; dy <= 28; dy += 4)
        {
            for (var dx = -28; dx <= 28; dx += 4) samples.Add(image[(int)middle.X + dx, image.Height - (int)middle.Y + dy]);
        }
        return samples;
    }

    // How far apart two looks are, on average over their samples.
    private static float Difference(List<(byte R, byte G, byte B)> a, List<(byte R, byte G, byte B)> b) =>
        (float)a.Zip(b).Average(pair => Math.Abs(pair.First.R - pair.Second.R) + Math.Abs(pair.First.G - pair.Second.G) + Math.Abs(pair.First.B - pair.Second.B));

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

    private string ServedConfiguration()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder, "config")).FullName;
        return folder;
    }

    // The shipped configuration names the policy on the usual local port; the test's backend serves it in its place.
    private string SettingsFor(LocalBackend backend)
    {
        var root = backend.BaseAddress.ToString();
        var document = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "app_config.android.json"));
        File.WriteAllText(Path.Combine(_folder, "config", new Brivel.BuildSettings().bundle_id + ".android.json"), document.Replace("http://127.0.0.1:8931/", root));
        var path = Path.Combine(_folder, "settings.override.json");
        File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["config_url_1"] = root + "config/",
            ["config_url_2"] = root + "config/",
            ["analytics_url"] = root,
            ["event_api_url"] = root.TrimEnd('/'),
            ["sdk_events_url"] = root + "sdk/",
        }));
        return path;
    }

    // The share of the region's pixels (x, y from the top left, every fourth) that pass the test.
    private static double Share(PngImage image, int x, int y, int width, int height, Func<(byte R, byte G, byte B), bool> test)
    {
        var passed = 0;
        var seen = 0;
        for (var row = y; row < y + height; row += 4)
        {
            for (var column = x; column < x + width; column += 4)
            {
                seen++;
                if (test(image[column, row])) passed++;
            }
        }
        return (double)passed / seen;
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
