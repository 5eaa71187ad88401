using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The canvas the SDK stand-ins' own screens (the ad screen and strips, the web view) are built on, over the game.
/// </summary>
internal static class SdkViewBuilder
{
    /// <summary>
    /// The layout size the SDK views are made for; the canvas scaler fits it to any screen.
    /// </summary>
    internal static readonly Vector2 ReferenceSize = new(540f, 960f);

    /// <summary>
    /// A screen-space canvas drawn over the game at <paramref name="sortingOrder"/>, kept across scene loads and hidden until needed.
    /// </summary>
    internal static SceneObject Canvas(Engine engine, string name, int sortingOrder)
    {
        var root = engine.CreateObject(name);
        engine.KeepAcrossSceneLoads(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceSize;
        scaler.MatchWidthOrHeight = 0.5f;
        root.SetActive(false);
        return root;
    }
}
