using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

/// <summary>
/// Opens the app in a real window (the display at hand or a virtual one) on a fresh install, twice: the first opening
/// shows the personalised-ads question over the village, the second the village with its buttons. Each screenshot
/// must show a picture, not one flat colour, and the buttons' faces where the menu's hit tests put the buttons.
/// </summary>
public sealed class MenuWindowTests(MenuWindowTests.TwoOpenings openings) : IClassFixture<MenuWindowTests.TwoOpenings>
{
    [Fact]
    public void TheFirstOpeningShowsTheQuestionWithItsYesAndNoWhereTheyTakePresses()
    {
        var image = openings.Question;

        Assert.True(Colours(image) > 30, $"only {Colours(image)} colours on screen");
        var (yes, no) = openings.AnswerButtons;
        AssertFace(image, yes, UiPalette.Go, "yes");
        AssertFace(image, no, UiPalette.Red, "no");
    }

    [Fact]
    public void TheSecondOpeningShowsTheVillageWithItsBigButtonsWhereTheyTakePresses()
    {
        var image = openings.Village;

        Assert.True(Colours(image) > 50, $"only {Colours(image)} colours on screen");
        foreach (var (name, face, where) in openings.VillageButtons) AssertFace(image, where, face, name);
    }

    // The button's face shows left of its icon; the screenshot counts its rows from the top.
    private static void AssertFace(PngImage image, Vector2 middle, Color face, string name)
    {
        var (r, g, b) = image[(int)middle.X - 50, image.Height - (int)middle.Y];
        var expected = (R: face.R * 255f, G: face.G * 255f, B: face.B * 255f);
        var off = Math.Abs(r - expected.R) + Math.Abs(g - expected.G) + Math.Abs(b - expected.B);
        Assert.True(off < 90, $"the {name} button at {middle} shows ({r}, {g}, {b}), not its face ({expected})");
    }

    private static int Colours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
        {
            for (var x = 0; x < image.Width; x += 16) colours.Add(image[x, y]);
        }
        return colours.Count;
    }

    /// <summary>
    /// The two windowed openings of one install, and where the menu's hit tests put the buttons, worked out by the same
    /// menu headless at the window's size.
    /// </summary>
    public sealed class TwoOpenings : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-menu-window-").FullName;

        public TwoOpenings()
        {
            var data = Path.Combine(_folder, "data");
            Question = Open(data, "question.png");
            Village = Open(data, "village.png");

            using (var menu = new MenuFixture(runCount: 0))
            {
                menu.Seconds(1);
                AnswerButtons = (HitPoint(menu, menu.Button(PersonalisedAdsPrefab.YesName)), HitPoint(menu, menu.Button(PersonalisedAdsPrefab.NoName)));
            }
            using (var menu = new MenuFixture(runCount: 1))
            {
                menu.Seconds(1);
                VillageButtons =
                [
                    ("play", UiPalette.Go, HitPoint(menu, menu.Button(MenuCanvas.PlayButtonName))),
                    ("build", UiPalette.Orange, HitPoint(menu, menu.Button(MenuCanvas.BuildButtonName))),
                    ("skins", UiPalette.Pink, HitPoint(menu, menu.Button(MenuCanvas.SkinsButtonName))),
                    ("map", UiPalette.Sky, HitPoint(menu, menu.Button(MenuCanvas.MapButtonName))),
                ];
            }
        }

        internal PngImage Question { get; }

        internal PngImage Village { get; }

        public (Vector2 Yes, Vector2 No) AnswerButtons { get; }

        public List<(string Name, Color Face, Vector2 Middle)> VillageButtons { get; } = [];

        public void Dispose() => Directory.Delete(_folder, recursive: true);

        private static Vector2 HitPoint(MenuFixture menu, UIButton button)
        {
            Assert.True(menu.CanTap(button), $"{button.SceneObject.Name} takes no press where it shows");
            return menu.Middle(button);
        }

        private PngImage Open(string data, string picture)
        {
            var screenshot = Path.Combine(_folder, picture);
            var (exitCode, output) = AppProcess.Run(["--frames", "150", "--screenshot", screenshot, "--data-dir", data, "--seed", "3"]);
            Assert.True(exitCode == AppRunner.ExitOk, output);
            return PngImage.Read(screenshot);
        }
    }
}
