using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class MainMenuUI
{
    /// <summary>
    /// The pictures of the map areas a player unlocks (every area after the first), greyed while locked; a scene value.
    /// Each carries the button of its area.
    /// </summary>
    public List<UIImage> minimapImages = [];

    /// <summary>
    /// The bars between the map areas, bar i leading to picture i; a scene value.
    /// </summary>
    public List<UISlider> minimapSliders = [];

    /// <summary>
    /// The scrolling content of the map; a scene value.
    /// </summary>
    public UIRect? minimapContentRect;

    /// <summary>
    /// The vertical scroll position of the map content that shows each of the five areas; a scene value.
    /// </summary>
    public float[] minimapPositions = new float[UISystem.MapAreaCount];

    /// <summary>
    /// The unlocked map areas for the stored "CurrentLevel" (the next level to play), with the fraction towards the
    /// next one: 0 at the first level of a cycle, 4 once the cycle's last area is reached.
    /// </summary>
    public static float MapProgress(int currentLevel)
    {
        var completed = currentLevel - 1;
        while (completed > UISystem.LevelsPerMapCycle) completed -= UISystem.LevelsPerMapCycle;
        return Math.Clamp(completed * (float)UISystem.MapAreaCount / UISystem.LevelsPerMapCycle, 0f, UISystem.MapAreaCount - 1);
    }

    /// <summary>
    /// Sets the level map: scrolls it to the area being played, fills the bars up to it and colours the pictures of
    /// the areas reached, whose buttons become usable.
    /// </summary>
    internal void MinimapSet()
    {
        var level = Engine.Settings.GetInt(GameProgressKeys.CurrentLevel, GameProgressKeys.CurrentLevelDefault);
        var progress = MapProgress(level);
        var area = (int)MathF.Floor(progress);
        if (minimapContentRect is { } content && area < minimapPositions.Length) content.AnchoredPosition = new Vector2(0f, minimapPositions[area]);
        if (progress >= UISystem.MapAreaCount - 1) Unlock(minimapImages.Count - 1);

        var left = progress;
        for (var i = 0; i < (int)MathF.Ceiling(progress) && i < minimapSliders.Count; i++)
        {
            var bar = Math.Clamp(left, 0f, 1f);
            minimapSliders[i].Value = bar;
            if (bar >= 1f) Unlock(i);
            if (left >= 1f) left -= 1f;
        }
    }

    private void Unlock(int picture)
    {
        if (picture < 0 || picture >= minimapImages.Count) return;
        var image = minimapImages[picture];
        image.Material = null;
        if (image.GetComponent<UIButton>() is { } button) button.Interactable = true;
    }
}
