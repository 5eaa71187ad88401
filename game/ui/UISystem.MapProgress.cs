using System.Collections;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class UISystem
{
    /// <summary>
    /// Levels of one turn of the map; level 26 starts the map again.
    /// </summary>
    public const int LevelsPerMapCycle = 25;

    /// <summary>
    /// Levels per map area: every fifth level unlocks the next area.
    /// </summary>
    public const int LevelsPerMapArea = 5;

    /// <summary>
    /// From this level of a cycle on, the map is complete and the bar is not shown.
    /// </summary>
    public const int FirstLevelWithoutMapBar = 21;

    /// <summary>
    /// Number of map areas.
    /// </summary>
    public const int MapAreaCount = 5;

    private const float MapBarRate = 4f;
    private const float MapBarArrivedWithin = 0.02f;
    private const float MapBarStartDelay = 2f;
    private const float UnlockAnimationSeconds = 3.8f;

    /// <summary>
    /// The next-area picture's material; its "_Saturation" greys the picture out (0) or colours it (1).
    /// </summary>
    internal static Material? _iconMaterial;

    /// <summary>
    /// The map progress bar is filling.
    /// </summary>
    internal static bool _minimapProgressCharge;

    /// <summary>
    /// Pictures of the map areas 0 to 4, set in the canvas asset.
    /// </summary>
    public List<Sprite> miniMapSprite = [];

    /// <summary>
    /// The map progress bar: the last child of the level-completed screen.
    /// </summary>
    internal UISlider? _miniMapProgressSlider;

    /// <summary>
    /// First the level number, then the value the bar fills to.
    /// </summary>
    internal float _progressMiniMap;

    /// <summary>
    /// The picture of the current area.
    /// </summary>
    internal UIImage? _firstIcon;

    /// <summary>
    /// The picture of the next area.
    /// </summary>
    internal UIImage? _secondIcon;

    /// <summary>
    /// Saturation of the next-area picture as it turns from grey to colour.
    /// </summary>
    internal float _minimapSaturation;

    /// <summary>
    /// The unlock sound has played.
    /// </summary>
    internal bool _unlockSoundPlayed;

    /// <summary>
    /// Where the map bar of a level stands and where it goes.
    /// </summary>
    /// <param name="Area">The current area, 0 to 4.</param>
    /// <param name="NextArea">The next area, 0 to 4.</param>
    /// <param name="Start">The bar's value when the level-completed screen opens.</param>
    /// <param name="Target">The bar's value after the level; 1 when this level unlocks the next area.</param>
    /// <param name="Shown">False for the last levels of a cycle, whose map is already complete.</param>
    public readonly record struct MapProgress(int Area, int NextArea, float Start, float Target, bool Shown);

    /// <summary>
    /// The map bar of the level numbered <paramref name="level"/> (1 upwards; the level being played).
    /// </summary>
    public static MapProgress MapProgressFor(int level)
    {
        var reduced = level;
        while (reduced > LevelsPerMapCycle) reduced -= LevelsPerMapCycle;
        var shown = reduced < FirstLevelWithoutMapBar;
        int area;
        float start, target;
        // Counted in whole levels, so that a level of exactly five times an area is never a hair off whole.
        var intoArea = ((reduced % LevelsPerMapArea) + LevelsPerMapArea) % LevelsPerMapArea;
        if (intoArea != 0)
        {
            area = (int)MathF.Floor(reduced / (float)LevelsPerMapArea);
            target = intoArea / (float)LevelsPerMapArea;
            start = GameMath.Clamp(target - 1f / LevelsPerMapArea, 0f, 1f);
        }
        else
        {
            area = Math.Clamp(reduced / LevelsPerMapArea - 1, 0, MapAreaCount - 1);
            start = 1f - 1f / LevelsPerMapArea;
            target = 1f;
        }
        area = Math.Clamp(area, 0, MapAreaCount - 1);
        return new MapProgress(area, Math.Clamp(area + 1, 0, MapAreaCount - 1), start, target, shown);
    }

    /// <summary>
    /// Sets the map progress bar up at level start; the end-of-level buttons wait until it has filled.
    /// </summary>
    public void SetMapUnlockProgressUI()
    {
        _progressMiniMap = Engine.Settings.GetInt(GameProgressKeys.CurrentLevel, GameProgressKeys.CurrentLevelDefault);
        SetUsable(_coinsMultiplier, false);
        SetUsable(_loseIt, false);
        _minimapSaturation = 0f;
        _unlockSoundPlayed = false;

        var progress = MapProgressFor((int)_progressMiniMap);
        _progressMiniMap = progress.Target;
        var bar = _miniMapProgressSlider;
        if (bar is null) return;
        if (!progress.Shown) SetShown(bar.SceneObject, false);
        bar.Value = progress.Start;

        var icons = bar.Transform;
        if (icons.ChildCount >= 2)
        {
            _firstIcon = icons.GetChild(icons.ChildCount - 2).SceneObject.GetComponent<UIImage>();
            _secondIcon = icons.GetChild(icons.ChildCount - 1).SceneObject.GetComponent<UIImage>();
        }
        if (_firstIcon is not null) _firstIcon.Sprite = AreaPicture(progress.Area);
        if (_secondIcon is not null) _secondIcon.Sprite = AreaPicture(progress.NextArea);
        _iconMaterial = _secondIcon?.Material;
    }

    /// <summary>
    /// Timed routine: 2 s after the level-completed screen opens, the map bar starts filling.
    /// </summary>
    public IEnumerator MinimapChargeEnable()
    {
        yield return new WaitSeconds(MapBarStartDelay);
        _minimapProgressCharge = true;
        PlaySound(SoundClips.MapBarStart);
    }

    /// <summary>
    /// Timed routine: after <paramref name="time"/> s the ×5 and no-thanks buttons become usable.
    /// </summary>
    public IEnumerator MinimapUnlockAnimation(float time)
    {
        yield return new WaitSeconds(time);
        // Once the reward step has begun, its buttons stay done.
        if (_rewardScreenShown) yield break;
        SetUsable(_coinsMultiplier, true);
        SetUsable(_loseIt, true);
    }

    /// <summary>
    /// One frame of the map bar filling; true when this frame's update ends here.
    /// </summary>
    private bool FillMapProgress()
    {
        var bar = _miniMapProgressSlider;
        if (bar is not { IsDestroyed: false })
        {
            _minimapProgressCharge = false;
            StartRoutine(MinimapUnlockAnimation(0f));
            return true;
        }
        var target = _progressMiniMap;
        bar.Value = GameMath.Lerp(bar.Value, target, MapBarRate * Engine.Clock.DeltaTime);
        var arrived = MathF.Abs(target - bar.Value) < MapBarArrivedWithin;
        if (target != 1f)
        {
            if (!arrived) return false;
            _minimapProgressCharge = false;
            StartRoutine(MinimapUnlockAnimation(0f));
            return true;
        }
        if (!arrived) return false;

        if (!_unlockSoundPlayed)
        {
            _unlockSoundPlayed = true;
            PlaySound(SoundClips.MapUnlock);
            StartRoutine(MinimapUnlockAnimation(UnlockAnimationSeconds));
            bar.GetComponent<Animator>()?.SetTrigger("SetUnlock");
        }
        if (_minimapSaturation >= 1f)
        {
            _minimapProgressCharge = false;
            return false;
        }
        _minimapSaturation = GameMath.Clamp(_minimapSaturation + Engine.Clock.DeltaTime, 0f, 1f);
        _iconMaterial?.SetFloat(Material.SaturationProperty, _minimapSaturation);
        return false;
    }

    private Sprite? AreaPicture(int area) => area >= 0 && area < miniMapSprite.Count ? miniMapSprite[area] : null;
}
