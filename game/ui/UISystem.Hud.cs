using System.Globalization;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class UISystem
{
    /// <summary>
    /// The boss health bar, spawned under the level canvas on first use.
    /// </summary>
    public const string BossHealthSliderPath = "PresetsPack/MainCanvas/BossHealthSlider";

    /// <summary>
    /// Seconds between two placing sorts.
    /// </summary>
    public const float SortingInterval = 0.25f;

    private const float CoinAddEffectSeconds = 0.5f;

    /// <summary>
    /// The placing number and the text after it ("st", or "/" and the number of racers).
    /// </summary>
    internal static UIText[] _placingIndicator = [];

    /// <summary>
    /// Seconds since the last placing sort.
    /// </summary>
    internal static float _sortingTimer;

    /// <summary>
    /// The boss health bar, once a boss asked for it.
    /// </summary>
    internal static UISlider? _bossSlider;

    /// <summary>
    /// The off-screen marker template for the predator, set in the canvas asset.
    /// </summary>
    public SceneObject? enemyIndicator;

    /// <summary>
    /// Re-reads the stored coin total into the shown one and returns it.
    /// </summary>
    public static int ReturnCurrency()
    {
        var engine = CurrentEngine;
        if (engine is not null) _currency = engine.Settings.GetInt(GameProgressKeys.Currency, GameProgressKeys.CurrencyDefault);
        return _currency;
    }

    /// <summary>
    /// Sets the coin total and stores it.
    /// </summary>
    public static void SetCurrency(int number)
    {
        _currency = number;
        CurrentEngine?.Settings.SetInt(GameProgressKeys.Currency, _currency);
    }

    /// <summary>
    /// One coin picked up during a level; it is stored only with the level reward, so a lost level loses it.
    /// </summary>
    public static void AddCoin()
    {
        if (instance is { IsDestroyed: false } ui)
        {
            var screen = ui.Engine.Pointer;
            var parent = _mainCanvas is { IsDestroyed: false } canvas ? canvas.Transform : ui.Transform;
            GameManager.CreateFX(EffectNames.CoinAddUI, new System.Numerics.Vector3(screen.ScreenWidth / 2f, screen.ScreenHeight / 2f, 0f), parent, CoinAddEffectSeconds);
        }
        _currency++;
        SetFinishBaseCurrency();
    }

    /// <summary>
    /// Shows the coin total as it stands; each reward coin calls it on arrival.
    /// </summary>
    public static void SetFinishBaseCurrency()
    {
        if (_currencyText is { IsDestroyed: false } text) text.Text = _currency.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the player's 1-based <paramref name="placing"/>, with "st" alone in the race, else with the number of racers.
    /// </summary>
    public static void SetPlacingUI(int placing)
    {
        if (_placingIndicator.Length < 2) return;
        var racers = GameManager.ReturnPlayerList().Count;
        _placingIndicator[0].Text = placing.ToString(CultureInfo.InvariantCulture);
        _placingIndicator[1].Text = racers == 1 ? "st" : "/" + racers.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the boss's health, spawning the bar the first time.
    /// </summary>
    public static void SetBossSlider(float maxHealth, float currentHealth)
    {
        if (_bossSlider is not { IsDestroyed: false })
        {
            if (instance is not { IsDestroyed: false } ui) return;
            var bar = ui.Engine.Resources.Spawn(BossHealthSliderPath, ui.Transform);
            _bossSlider = bar?.GetComponentInChildren<UISlider>(includeInactive: true);
            if (_bossSlider is null) return;
            _bossSlider.MaxValue = maxHealth;
            bar!.GetComponentInChildren<Animator>(includeInactive: true)?.SetTrigger("Appear");
        }
        _bossSlider.Value = currentHealth;
    }

    /// <summary>
    /// Shows or hides the boss health bar, if there is one.
    /// </summary>
    public static void SetBossSliderActive(bool enabled)
    {
        if (_bossSlider is { IsDestroyed: false } bar) SetShown(bar.SceneObject, enabled);
    }

    /// <summary>
    /// A world position as the main camera puts it on the screen, in pixels from the bottom left.
    /// </summary>
    public static System.Numerics.Vector3 ConvertToScreenPos(System.Numerics.Vector3 position) =>
        _mainCamera is { IsDestroyed: false } camera ? camera.WorldToScreenPoint(position) : position;

    /// <summary>
    /// The holder of the placing texts: the second-to-last child of the level canvas.
    /// </summary>
    private static SceneObject? PlacingHolder
    {
        get
        {
            if (_placingIndicator.Length == 0 || _mainCanvas is not { IsDestroyed: false } canvas) return null;
            var holder = _placingIndicator[0].Transform;
            while (holder.Parent is { } parent && parent != canvas.Transform) holder = parent;
            return holder.SceneObject;
        }
    }

    /// <summary>
    /// While a race runs: the placing sort four times a second and the race progress bar every frame.
    /// </summary>
    private void UpdateRaceHud()
    {
        if (SceneType != SCENE_TYPE.Race || !GameManager.enablePlayerMovement || !GameManager.enablePlayerInput) return;
        if (_sortingTimer >= SortingInterval)
        {
            _sortingTimer = 0f;
            GameManager.SortPlacings();
        }
        _sortingTimer += Engine.Clock.DeltaTime;
        ProgressBar.UpdateTrackSlider();
    }
}
