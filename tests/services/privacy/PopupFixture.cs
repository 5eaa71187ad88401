using System.Numerics;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace Brivel.Tests.Privacy;

/// <summary>
/// A plain popup with the four named parts a popup's scene data must have: a full-screen background, a panel in the
/// middle, and a close and a try-again button on the panel, each button with a one-shot clip of half a second.
/// </summary>
internal static class PopupFixture
{
    public const float ClipSeconds = 0.5f;

    public static readonly Vector2 Background = new(30f, 30f);
    public static readonly Vector2 Panel = new(270f, 560f);
    public static readonly Vector2 Close = new(420f, 620f);
    public static readonly Vector2 TryAgain = new(270f, 420f);

    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("PrivacyPolicyPopup");
        root.AddComponent<Canvas>();
        root.AddComponent<PrivacyPolicyPopupController>();
        Part(engine, PrivacyPolicyPopupController.BACKGROUND_NAME, root.Transform, new Vector2(270f, 480f), new Vector2(540f, 960f));
        var main = Part(engine, PrivacyPolicyPopupController.MAIN_NAME, root.Transform, new Vector2(270f, 480f), new Vector2(400f, 400f));
        Clip(Part(engine, PrivacyPolicyPopupController.BTN_CLOSE_NAME, main, new Vector2(150f, 140f), new Vector2(80f, 80f)));
        Clip(Part(engine, PrivacyPolicyPopupController.BTN_TRY_AGAIN_NAME, main, new Vector2(0f, -60f), new Vector2(200f, 100f)));
        return root;
    }

    private static Transform Part(Engine engine, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var isRoot = parent.Parent is null;
        var rect = Element(engine, name, parent, new() { Anchor = isRoot ? UIAnchor.BottomLeft : UIAnchor.Centre, Position = position, Size = size });
        Picture(rect, takesPresses: true);
        return rect.Transform;
    }

    private static void Clip(Transform button)
    {
        button.SceneObject.AddComponent<ClipPlayer>().Add(new AnimationClip("Press", ClipSeconds).Scale("", _ => Vector3.One));
        button.SceneObject.AddComponent<AudioSource>().Clip = AudioClip.FromSamples("pop", new float[2205], 1, 22050);
    }
}
