using System.Numerics;
using Brivel;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// Build index 0, the intro: the service start-up object and the event trackers, which live for the whole run, then
/// the title on the sea under the sun while the intro jingle plays; the intro's component starts the Facebook SDK and opens the
/// menu once the jingle has ended.
/// </summary>
internal static class IntroSceneDefinition
{
    /// <summary>
    /// The scene's name in the build list.
    /// </summary>
    public const string Name = "Intro";

    /// <summary>
    /// The title's object.
    /// </summary>
    public const string TitleName = "Title";

    private static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>
    /// The intro for the build list, starting the services with <paramref name="settings"/>.
    /// </summary>
    public static SceneDefinition Create(BuildSettings settings) => new(Name, engine =>
    {
        // First, so that the saved data is read before anything below starts.
        ServiceObject.Create(engine, settings);
        EventTrackers.Create(engine, settings);
        BuildTitle(engine);

        var jingle = engine.CreateObject("IntroJingle");
        jingle.AddComponent<AudioSource>().Clip = IntroJingle.Clip;
        jingle.AddComponent<IntroJingle>();

        var intro = engine.CreateObject("IntroScene");
        intro.AddComponent<IntroScene>().audio_source = jingle.GetComponent<AudioSource>();
        intro.AddComponent<IntroSceneController>();
    });

    private static void BuildTitle(Engine engine)
    {
        var eye = engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>().BackgroundColor = UiPalette.Sky;

        var root = engine.CreateObject("IntroCanvas");
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        var canvas = root.Transform;

        Picture(Element(engine, "Sun", canvas, new() { Position = new(0f, 150f), Size = new(200f, 200f) }), UiArt.Disc(UiPalette.Sun));
        // The sea fills the lower half of the screen and a little more, whatever its shape: the sun rises from it.
        var sea = Element(engine, "Sea", canvas, new() { AnchorMin = UIAnchor.BottomLeft, AnchorMax = UIAnchor.Right, Position = new(0f, 30f), Size = new(0f, 60f) });
        Picture(sea, null, UiPalette.Ocean);
        Words(Element(engine, TitleName, canvas, new() { Position = new(0f, -90f), Size = new(500f, 140f) }), "SwimRace", 84, UiPalette.White);
    }
}
