using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The race's track slider at the top of the screen: a marker per racer slides along it by the racer's score,
/// the slider's fill follows the best progress of any racer, and a dead bot's marker turns into a cross.
/// One race has one bar; its state is shared, so the racers and the HUD reach it without a reference.
/// </summary>
public sealed class ProgressBar
{
    /// <summary>
    /// The slider's usable width in canvas units: where a marker at the finish sits.
    /// </summary>
    public const float PROGRESSBAR_WIDTH = 401f;

    /// <summary>
    /// How fast markers and fill ease toward their targets, per second.
    /// </summary>
    private const float Easing = 4f;

    /// <summary>
    /// Seconds a dead bot's cross stays on the bar.
    /// </summary>
    private const float CrossSeconds = 2f;

    /// <summary>
    /// The track slider.
    /// </summary>
    internal static UISlider? _sliderBar;

    /// <summary>
    /// The slider's second child, which holds the markers.
    /// </summary>
    internal static Transform? _fillArea;

    /// <summary>
    /// The race list itself, shared with the race session: bots leave it when they die.
    /// </summary>
    internal static List<Player>? _players;

    /// <summary>
    /// The marker x computed last.
    /// </summary>
    internal static float _indciatorPostion;

    /// <summary>
    /// The best score seen so far in this race.
    /// </summary>
    internal static float _maxProgress = -1f;

    /// <summary>
    /// Puts the shared bar fields back as a new process finds them.
    /// </summary>
    internal static void ResetForTests()
    {
        _sliderBar = null;
        _fillArea = null;
        _players = null;
        _indciatorPostion = 0f;
        _maxProgress = -1f;
    }

    /// <summary>
    /// Sets the bar up for a new race on <paramref name="slider"/>: its range from the checkpoint count, and a
    /// marker for every racer ("PlayerIndicator" for the player's, "EnemyIndicator" for a bot's).
    /// </summary>
    public ProgressBar(UISlider slider)
    {
        _maxProgress = -1f;
        _sliderBar = slider;
        var racers = GameManager.ReturnPlayerList();
        // The list held from an earlier race lets go of that race's racers; it is never the current one.
        if (_players is not null && !ReferenceEquals(_players, racers)) _players.Clear();
        _players = racers;
        slider.MaxValue = 10f * GameManager.SetupCheckpoints().Count;
        _fillArea = slider.Transform.ChildCount > 1 ? slider.Transform.GetChild(1) : slider.Transform;

        var resources = slider.Engine.Resources;
        foreach (var racer in _players)
        {
            var marker = resources.Spawn(EffectNames.PathOf(racer.IsPlayer ? EffectNames.PlayerIndicator : EffectNames.EnemyIndicator), _fillArea);
            if (marker?.GetComponent<UIRect>() is { } rect) rect.AnchoredPosition = Vector2.Zero;
            Player._playerScore = 0f;
            racer._botScore = 0f;
            racer.uiIndicator = marker;
        }
        UpdateTrackSlider();
    }

    /// <summary>
    /// Moves every racer's marker toward its score and the fill toward the leader's; the HUD calls it every
    /// frame of the race. The leader's marker is drawn first among the markers.
    /// </summary>
    public static void UpdateTrackSlider()
    {
        if (_sliderBar is not { IsDestroyed: false } slider || !slider.SceneObject.ActiveInHierarchy || _players is null) return;
        var dt = slider.Engine.Clock.DeltaTime;
        foreach (var racer in _players)
        {
            var score = racer.ReturnScore();
            var marker = racer.uiIndicator;
            if (score > _maxProgress)
            {
                _maxProgress = score;
                marker?.Transform.SetSiblingIndex(1);
            }
            _indciatorPostion = PositionOnBar(score);
            if (marker?.GetComponent<UIRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(GameMath.Lerp(rect.AnchoredPosition.X, _indciatorPostion, Easing * dt), 0f);
            }
        }
        slider.Value = GameMath.Lerp(slider.Value, _maxProgress, Easing * dt);
    }

    /// <summary>
    /// Takes a dead racer off the bar: its marker gives way to a cross for two seconds, and it leaves the race list.
    /// </summary>
    public static void RemoveIndicator(Player racer)
    {
        if (_fillArea is { SceneObject.IsDestroyed: false } fillArea)
        {
            var cross = fillArea.SceneObject.Engine.Resources.Spawn(EffectNames.PathOf(EffectNames.CrossIcon), fillArea);
            if (cross is not null)
            {
                if (cross.GetComponent<UIRect>() is { } rect) rect.AnchoredPosition = new Vector2(PositionOnBar(racer.ReturnScore()), 0f);
                cross.Engine.Destroy(cross, CrossSeconds);
            }
        }
        if (racer.uiIndicator is { } marker) marker.Engine.Destroy(marker);
        _players?.Remove(racer);
    }

    /// <summary>
    /// Shows or hides the bar; before a race has set it up (as in a boss arena) it is the first slider of the HUD.
    /// </summary>
    public static void ChangeProgressBarState(bool shown)
    {
        if (_sliderBar is not { IsDestroyed: false }) _sliderBar = GameManager.mainCanvas?.GetComponentInChildren<UISlider>(includeInactive: true);
        var bar = _sliderBar?.SceneObject;
        if (bar is not null && bar.ActiveSelf != shown) bar.SetActive(shown);
    }

    /// <summary>
    /// Where on the bar a score puts a marker: the share of the course swum, times the bar's width.
    /// </summary>
    private static float PositionOnBar(float score)
    {
        var maximum = _sliderBar?.MaxValue ?? 0f;
        return maximum > 0f ? GameMath.Clamp01(score / maximum) * PROGRESSBAR_WIDTH : 0f;
    }
}
